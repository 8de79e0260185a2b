using Lusoveld.Ambience;
using Lusoveld.Content.Maps;
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Rendering;
using Lusoveld.Insects;
using Lusoveld.Water;

namespace Lusoveld.Content.Scenes;

/// <summary>A piece of land's insects and sounds, for a run and for the menu's backdrop alike.</summary>
internal static class WildlifeSetup
{
    private const int HabitatPixels = 64;

    public static void Wire(InsectManager insects, AmbienceManager ambience, MapDefinition map, StreamWater? stream = null)
    {
        (insects.settings, insects.streamWater) = (InsectTuning.Create(), stream);
        insects.habitat = Texture.Paint("Habitat", HabitatPixels, HabitatPixels, uv => HabitatAt(map, (uv - new Vector2(0.5f)) * map.Size), TextureFormat.Data);
        (ambience.settings, ambience.streamWater) = (AmbienceTuning.Create(map.Map), stream);
        ambience.loopSource = new Node("Forest Loop", ambience.Node).Add<Voice>();
    }

    /// <summary>Butterflies like the open, dragonflies the water, beetles the thickets, and fireflies anywhere but best by the stream.</summary>
    private static Color HabitatAt(MapDefinition map, Vector2 place)
    {
        var thicket = map.Growth(place).Density * Scalar.SmoothRamp(0f, 4f, place.Length() - map.ClearingRadius);
        var waterside = Scalar.SmoothRamp(6f, 0f, map.DistanceToWater(place));
        return new Color(1f - 0.7f * thicket, waterside, thicket * (1f - waterside), 0.6f + 0.4f * waterside);
    }
}
