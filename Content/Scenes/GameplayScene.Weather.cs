using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    // TODO: fill in.
    private void BuildWeather()
    {
        rainManager.settings = new() { dropMaterial = new Material("Unlit") };
        forestFogManager.settings = new();
        forestFogManager.fogVolume = new FogVolume(new Material("Unlit"));
        WildlifeSetup.Wire(insectManager, ambienceManager, map);
    }
}
