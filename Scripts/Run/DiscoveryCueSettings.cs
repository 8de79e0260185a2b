using Lusoveld.Audio;
using Ostrum.Extensions;

namespace Lusoveld.Run;

/// <summary>How each kind of point of interest makes itself seen and heard from afar.</summary>
public sealed class DiscoveryCueSettings : Asset
{
    internal Cue[] cues = [];
    internal float fadeOutDuration = 3f;
    internal Curve fadeOutCurve = new((0f, 1f), (1f, 0f));

    public float FadeOutDuration => fadeOutDuration;

    public Curve FadeOutCurve => fadeOutCurve;

    public bool TryGetCue(ESpawnSlotType type, out Cue cue) => cues.TryFind(type, row => row.Type, out cue);

    /// <param name="LandmarkHeight">Metres above the point.</param>
    /// <param name="AudibleRadius">Metres at which the loop has faded to silence.</param>
    public readonly record struct Cue(
        ESpawnSlotType Type, Func<Node>? LandmarkTemplate, float LandmarkHeight, AudioEventPreset? AudioLoop, float AudibleRadius);
}
