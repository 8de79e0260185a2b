using Lusoveld.Engine.Audio;

namespace Lusoveld.Audio;

/// <summary>An effect, loop or interface sound.</summary>
public sealed class SoundData : Asset
{
    internal IReadOnlyList<SoundClip?>? clips = [];
    internal float volume = 1f;
    internal float pitchMin = 0.95f;
    internal float pitchMax = 1.05f;
    internal bool loop;
    internal bool is3D;
    internal float minDistance = 1f;
    internal float maxDistance = 20f;
    internal Rolloff rolloffMode = Rolloff.Logarithmic;
    internal MixerGroup? mixerGroup;
    internal bool enablePitchStacking;
    internal float stackPitchStep = 0.06f;
    internal int maxStacks = 5;
    internal float stackResetTime = 0.25f;

    public IReadOnlyList<SoundClip?>? Clips => clips;
    public float Volume => volume;
    public float PitchMin => pitchMin;
    public float PitchMax => pitchMax;
    public bool Loop => loop;
    public bool Is3D => is3D;
    public float MinDistance => minDistance;
    public float MaxDistance => maxDistance;
    public Rolloff RolloffMode => rolloffMode;
    public MixerGroup? MixerGroup => mixerGroup;

    /// <summary>Whether rapid repeats rise in pitch.</summary>
    public bool EnablePitchStacking => enablePitchStacking;
    public float StackPitchStep => stackPitchStep;
    public int MaxStacks => maxStacks;

    /// <summary>A pause of more seconds than this brings the pitch back down.</summary>
    public float StackResetTime => stackResetTime;

    /// <summary>One of the clips at random, or null when there is none.</summary>
    public SoundClip? GetClip() => clips is { Count: > 0 } ? clips[Rng.Range(0, clips.Count)] : null;

    /// <summary>Starts one of the clips looping, unplaced and at volume 0, for its owner to fade in.</summary>
    public bool TryStartSilentLoop(Voice voice, bool fromRandomSample)
    {
        if (GetClip() is not { } clip) return false;
        (voice.Clip, voice.Loop, voice.Group, voice.SpatialBlend) = (clip, true, mixerGroup, 0f);
        (voice.Pitch, voice.Volume) = (Rng.Range(pitchMin, pitchMax), 0f);
        voice.Play(fromRandomSample ? Rng.Range(0, clip.SampleCount) : 0);
        return true;
    }
}
