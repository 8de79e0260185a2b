/*
 * Sets up night, rain, fog, insects and ambience from what BuildForest left behind: the sun and
 * sunbeams of the landscape, and the stream. It therefore has to run after that stage.
 */
using Lusoveld.Content.Effects;
using Lusoveld.Content.Maps;
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Rendering;
using Lusoveld.Fog;
using Lusoveld.Water;

namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>
    /// Set by BuildForest and shared with the player, the sword, the rain and the wildlife. Null
    /// stands for no stream, so users must allow for it.
    /// </summary>
    private StreamWater? stream;

    /// <summary>Day and night, fog, rain, insects and the forest's sounds.</summary>
    private void BuildWeather()
    {
        BuildNight();
        BuildRain();
        forestFogManager.settings = new ForestFogSettings { Name = "Forest Fog" };
        forestFogManager.fogVolume = GroundFog.Build(map, landscape.Sunbeams);
        WildlifeSetup.Wire(insectManager, ambienceManager, map, stream);
    }

    private void BuildNight()
    {
        timeOfDayManager.presets = [Nightfall.For(map)];
        timeOfDayManager.sun = landscape.Sun;
        // Starts disabled, so the scene opens without the night look. Its priority is below the
        // rain look's 2.
        timeOfDayManager.volume = new Node("Night Look").Add(new PostVolume { Priority = 1f, Enabled = false });
        timeOfDayManager.objects = [.. lanternPlaces.Select(LanternLight.Build)];
    }

    private void BuildRain()
    {
        rainManager.settings = RainTuning.Create();
        rainManager.lookVolume = new Node("Rain Look").Add(new PostVolume { Priority = 2f });
        (rainManager.lightSource, rainManager.heavySource) = (AddMuffledVoice("Light Rain"), AddMuffledVoice("Heavy Rain"));
        (rainManager.splashSystem, rainManager.dropletSystem) = (RainEffects.Splashes(), RainEffects.Droplets());
        rainManager.streamWater = stream;

        // The filter and the voice must sit on the same node, so the chain steps back through Node
        // before it adds the voice.
        Voice AddMuffledVoice(string name) => new Node(name, rainManager.Node).Add<LowPassFilter>().Node.Add<Voice>();
    }
}
