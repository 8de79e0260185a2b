/*
 * Lists four kinds of place, each with a landmark, a sound and the radius that sound carries, from
 * 22 for a secret to 32 for a shrine.
 */
using Lusoveld.Content.Effects;
using Lusoveld.Content.Sounds;
using Lusoveld.Run;

namespace Lusoveld.Content.Tuning;

/// <summary>What gives each kind of place away.</summary>
internal static class DiscoveryCueTuning
{
    /// <summary>
    /// Builds new settings on each call. A spawn slot type left out of this list gets no cue from
    /// here.
    /// </summary>
    public static DiscoveryCueSettings Create() => new()
    {
        Name = "Discovery Cues",
        cues =
        [
            new(ESpawnSlotType.Grave, Landmarks.Grave, LandmarkHeight: 0f, WorldSounds.GraveCue, AudibleRadius: 26f),
            new(ESpawnSlotType.Shrine, Landmarks.Shrine, LandmarkHeight: 0f, WorldSounds.ShrineCue, AudibleRadius: 32f),
            new(ESpawnSlotType.Panda, Landmarks.Panda, LandmarkHeight: 0f, WorldSounds.PandaCue, AudibleRadius: 30f),
            new(ESpawnSlotType.Secret, Landmarks.Secret, LandmarkHeight: 0f, WorldSounds.SecretCue, AudibleRadius: 22f),
        ],
    };
}
