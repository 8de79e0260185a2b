namespace Lusoveld.Engine.Audio;

/// <summary>Something that draws the stereo mix: a sound device or a recording.</summary>
public abstract class AudioOutput
{
    public const int SampleRate = 48000;

    private protected AudioOutput(bool waitsForClips) => Mixdown = new Mixdown(waitsForClips);

    internal Mixdown Mixdown { get; }

    internal virtual void OnFrame(float seconds)
    {
    }
}
