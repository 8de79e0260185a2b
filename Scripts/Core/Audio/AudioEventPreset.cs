using System.Diagnostics.CodeAnalysis;
using Lusoveld.Engine.Audio;

namespace Lusoveld.Audio;

/// <summary>A short sound of something happening somewhere. In a streak, each step plays it a little higher.</summary>
public sealed class AudioEventPreset : Asset
{
    internal IReadOnlyList<SoundClip?>? clips = [];
    internal float volume = 1f;
    internal Vector2 pitchRange = new(0.95f, 1.05f);
    internal MixerGroup? mixerGroup;
    internal float pitchPerStep = 0.05f;
    internal int maxPitchSteps = 10;
    internal bool is3D = true;
    internal float minDistance = 2f;
    internal float maxDistance = 30f;

    public float Volume => volume;
    public MixerGroup? MixerGroup => mixerGroup;
    public bool Is3D => is3D;
    public float MinDistance => minDistance;
    public float MaxDistance => maxDistance;

    /// <summary>Draws one of the clips at random.</summary>
    public bool TryGetClip([NotNullWhen(true)] out SoundClip? clip)
    {
        clip = clips is { Count: > 0 } ? clips[Rng.Range(0, clips.Count)] : null;
        return clip != null;
    }

    public float GetPitch(int sequenceStep) =>
        Rng.Range(pitchRange.X, pitchRange.Y) + pitchPerStep * Math.Max(0, Math.Min(sequenceStep, maxPitchSteps));

    /// <summary>Starts one of the clips looping on a voice. Without a voice or a clip nothing changes.</summary>
    public bool TryLoopOn(Voice? voice)
    {
        if (voice == null || !TryGetClip(out SoundClip? clip))
            return false;
        (voice.Clip, voice.Volume, voice.Group, voice.Loop) = (clip, volume, mixerGroup, true);
        (voice.SpatialBlend, voice.MinDistance, voice.MaxDistance) = (is3D ? 1f : 0f, minDistance, maxDistance);
        voice.Play();
        return true;
    }
}
