/*
 * Boots the whole game with its fades left on and checks that a new run ends with Init and
 * Gameplay loaded in that order, Gameplay active and the given seed kept.
 */
using Lusoveld.Content;
using Lusoveld.Core;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Core;

public class BootTests
{
    [Fact]
    public void The_game_boots_through_the_loading_screen_into_a_run()
    {
        using var game = new GameDriver { SkipsFades = false }.NewRun(seed: 42);

        Assert.Equal(["Init", "Gameplay"], Stage.Loaded.Select(scene => scene.Address));
        Assert.Equal("Gameplay", Stage.Active.Address);
        Assert.Equal(42, game.Context.GameState.Run.Seed);
    }
}
