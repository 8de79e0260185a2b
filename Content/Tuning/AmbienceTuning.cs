/*
 * Sets up the background sounds of a map, where only the nettle field has a daytime loop of its
 * own.
 */
using Lusoveld.Ambience;
using Lusoveld.Content.Sounds;
using Lusoveld.Maps;

namespace Lusoveld.Content.Tuning;

internal static class AmbienceTuning
{
    /// <summary>
    /// The stream layers are blended, not switched: halfway along the curves, calm water plays at
    /// 0.7 and rapids at 0.5. Calm water never drops below 0.4.
    /// </summary>
    public static AmbienceSettings Create(EMap map) => new()
    {
        Name = "Ambience",
        forestLoop = map == EMap.NettleField ? AmbienceSounds.NettleFieldDay : AmbienceSounds.ForestDay,
        chirpSound = AmbienceSounds.CricketChirp,
        spawnInterval = (1.2f, 4f),
        streamLayers =
        [
            new() { loop = AmbienceSounds.StreamCalm, rapidVolume = Curve.Linear(0f, 1f, 1f, 0.4f) },
            new() { loop = AmbienceSounds.StreamRapids, rapidVolume = Curve.Linear(0f, 0f, 1f, 1f) },
        ],
    };
}
