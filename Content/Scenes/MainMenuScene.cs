using Lusoveld.Content.Tuning;
using Lusoveld.Core;
using Lusoveld.Core.GameState;
using Lusoveld.Maps;

namespace Lusoveld.Content.Scenes;

// TODO: fill in. For now it goes straight on to the saved run, or to a new one.
internal static class MainMenuScene
{
    public static void Build(Scene scene) => new Node("Main Menu").Add<StraightOn>();

    private sealed class StraightOn : Component
    {
        protected override void OnStart()
        {
            var saved = SaveManager.Profile.Run;
            if (saved != null) GameLoadRequest.RequestLoad(saved);
            MapSettings.TryGetSceneAddress(MapTuning.Create(), saved?.Run.Map, out var address);
            SceneLoader.Instance!.LoadSceneByAddress(address);
        }
    }
}
