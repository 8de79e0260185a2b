using Lusoveld.Ambience;
using Lusoveld.Content.Maps;
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.Audio;
using Lusoveld.Insects;
using Lusoveld.Water;

namespace Lusoveld.Content.Scenes;

/// <summary>A piece of land's insects and sounds, for a run and for the menu's backdrop alike.</summary>
internal static class WildlifeSetup
{
    public static void Wire(InsectManager insects, AmbienceManager ambience, MapDefinition map, StreamWater? stream = null)
    {
        (insects.settings, insects.streamWater) = (new(), stream);
        (ambience.settings, ambience.streamWater) = (AmbienceTuning.Create(map.Map), stream);
        ambience.loopSource = new Node("Forest Loop", ambience.Node).Add<Voice>();
    }
}
