using System.Runtime.InteropServices;

namespace Lusoveld.Engine.Audio;

/// <summary>The sounding channels: the one place where the game's thread, which steers them, meets the output's, which sums them.</summary>
internal sealed class Mixdown(bool waitsForClips)
{
    private readonly Lock gate = new();
    private readonly List<Channel> channels = [];
    private readonly Stack<Channel> spare = [];
    private readonly Limiter limiter = new();

    /// <summary>Opens a channel. It stays silent until the frame's <see cref="Follow"/> has told it how to sound.</summary>
    public void Start(Voice voice, SoundClip clip, int startSample, bool isOneShot)
    {
        if (!waitsForClips)
            clip.Request();
        lock (gate)
        {
            Channel channel = spare.Count > 0 ? spare.Pop() : new Channel();
            channel.Start(voice, clip, startSample, isOneShot);
            channels.Add(channel);
        }
    }

    /// <summary>Cuts a voice's channels loose, either to fade at once or to play to their end as they are.</summary>
    public void Detach(Voice voice, bool silence)
    {
        lock (gate)
        {
            foreach (Channel channel in channels)
            {
                if (channel.Voice == voice)
                    channel.Detach(silence);
            }
        }
    }

    /// <summary>Brings every channel up to date with its voice, and puts the finished ones away.</summary>
    public void Follow(Vector3 listenerPosition, Vector3 listenerRight)
    {
        lock (gate)
        {
            for (int i = channels.Count - 1; i >= 0; i--)
            {
                if (channels[i].IsFinished)
                    Retire(i);
                else
                    channels[i].Follow(listenerPosition, listenerRight);
            }
        }
    }

    /// <summary>Fills a buffer with the next stretch of the mix, left and right interleaved.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        Span<Vector2> pairs = MemoryMarshal.Cast<float, Vector2>(buffer);
        lock (gate)
        {
            foreach (Channel channel in channels)
                channel.AddTo(pairs, waitsForClips ? channel.Clip.GetSamples() : channel.Clip.ReadySamples);
        }
        limiter.Process(pairs);
    }

    private void Retire(int index)
    {
        Channel channel = channels[index];
        channels.RemoveAt(index);
        channel.Detach(silence: true);
        spare.Push(channel);
        if (!channel.Clip.IsKept && !IsSounding(channel.Clip))
            channel.Clip.Discard();
    }

    private bool IsSounding(SoundClip clip)
    {
        foreach (Channel channel in channels)
        {
            if (channel.Clip == clip)
                return true;
        }
        return false;
    }
}
