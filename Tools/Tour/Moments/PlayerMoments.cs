using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;

namespace Lusoveld.Tools.Tour.Moments;

internal static class PlayerMoments
{
    /// <summary>The opening flight, high over the hut, under the name of the map.</summary>
    [Moment("intro", SkipsIntro = false)]
    public static void Intro(GameDriver game) => game.NewRun().Run(2.9f);

    /// <summary>A full load of bamboo swirling in the Harvest Wind, just before it leaves for the hut.</summary>
    [Moment("harvest")]
    public static void Harvest(GameDriver game)
    {
        var player = new Swordsman(game.NewRun()).EnterGrove(fromHut: 38f, gap: 4f).Player;
        var load = new PlayerDataModel { CarriedCount = 40, FrenzyCharges = 1 };
        player.carryModule!.ApplyDataModel(load);
        player.focusModule!.ApplyDataModel(load);
        game.Host.Press(MouseButton.Right);
        game.Run(1.45f);
    }

    [Moment("meditation")]
    public static void Meditation(GameDriver game)
    {
        game.NewRun().Root.player.meditationModule!.settings.stillTime = 0.5f;
        game.Run(4f);
    }
}
