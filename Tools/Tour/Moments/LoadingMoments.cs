using Lusoveld.Core;

namespace Lusoveld.Tools.Tour.Moments;

internal static class LoadingMoments
{
    [Moment("loading")]
    private static void Loading(GameDriver game)
    {
        game.OpenMainMenu();
        var scene = Stage.Open(SceneLoader.LoadingAddress);
        scene.Roots.Select(root => root.Get<LoadingScreen>()).OfType<LoadingScreen>().Single().ShowImmediately();

        // The second cut is whole, and all three dots are out.
        game.Run(1.33f);
    }
}
