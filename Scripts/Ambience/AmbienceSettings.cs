using Lusoveld.Audio;

namespace Lusoveld.Ambience;

/// <summary>The forest's bed of sound, its crickets and its stream, in seconds and metres.</summary>
public sealed class AmbienceSettings : Asset
{
    internal SoundData? forestLoop;
    internal float loopFadeIn = 3f;

    internal AudioEventPreset? chirpSound;
    internal int maxCrickets = 4;
    internal FloatRange spawnInterval = (0.6f, 2.2f);
    internal (int Min, int Max) chirpsPerCricket = (2, 6);
    internal FloatRange chirpInterval = (0.25f, 0.6f);
    internal float chirpVolumeJitter = 0.25f;

    /// <summary>How far from the listener the search for a cricket's stalk begins.</summary>
    internal FloatRange distance = (4f, 16f);
    internal float maxSearchDistance = 45f;
    internal float searchStep = 3f;
    internal float probeRadius = 1.5f;
    internal FloatRange chirpHeight = (0.2f, 1.6f);

    /// <summary>How far around a cut the crickets fall silent.</summary>
    internal float hushRadius = 10f;
    internal float hushDuration = 6f;

    /// <summary>Share of the crickets that the heaviest rain keeps from starting.</summary>
    internal float rainQuiet = 0.9f;

    internal StreamSoundLayer[] streamLayers = [];
    internal float streamSmoothing = 0.6f;

    /// <summary>Degrees.</summary>
    internal float streamSpread = 90f;
}
