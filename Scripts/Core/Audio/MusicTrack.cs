using Lusoveld.Engine.Audio;

namespace Lusoveld.Audio;

/// <summary>A piece of music and the way it comes in.</summary>
public sealed class MusicTrack : Asset
{
    internal SoundClip? clip;
    internal float volume = 0.75f;
    internal float fadeInDuration = 1.5f;
    internal float fadeOutDuration = 1.5f;
    internal bool loop = true;
    internal MixerGroup? mixerGroup;

    public SoundClip? Clip => clip;
    public float Volume => volume;
    public float FadeInDuration => fadeInDuration;

    /// <summary>Seconds over which the music before this track fades away.</summary>
    public float FadeOutDuration => fadeOutDuration;
    public bool Loop => loop;
    public MixerGroup? MixerGroup => mixerGroup;
}
