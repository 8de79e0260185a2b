/*
 * Checks that a run left while its stalks still fall can be collected, by watching its root
 * through a weak reference.
 */
using Lusoveld.Tools;

namespace Lusoveld.Tests.Core;

public class LeavingARunTests
{
    [Fact]
    public void A_run_left_while_its_bamboo_is_falling_does_not_stay_in_memory()
    {
        using var game = new GameDriver();
        var left = FellAGrove(game);

        game.OpenMainMenu().NewRun().Step(2);
        GC.Collect();

        Assert.False(left.IsAlive);
    }

    /// <summary>
    /// Kept apart so that no local of the test itself still holds the old run when memory is
    /// collected.
    /// </summary>
    private static WeakReference FellAGrove(GameDriver game)
    {
        var feller = new Feller(game.NewRun());
        feller.Clear(feller.FindGrove(25f), 3f, new FloatRange(0.5f, 1.5f));
        game.Run(0.5f);
        return new WeakReference(game.Root);
    }
}
