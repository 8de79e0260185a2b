using System.Runtime.InteropServices;

namespace Lusoveld.Engine.Audio;

/// <summary>
/// The sounding channels: the one place where the game's thread, which steers them, meets the output's, which sums them. The game's
/// thread never waits for a mix: it posts its orders, and the output takes all that have been posted before each stretch it mixes.
/// </summary>
internal sealed class Mixdown(bool waitsForClips)
{
    /// <summary>
    /// The most playbacks summed at once: the loudest, by the gains that the mix works out for them. However many sound, a stretch costs
    /// no more than these, and those left out would be lost under them anyway.
    /// </summary>
    internal const int MostSummed = 64;

    /// <summary>
    /// Room made at start in each list of channels and orders, and for the spare channels: the strongest tornado in a dense stand
    /// sounds some 650 channels at once.
    /// </summary>
    private const int ChannelRoom = 1024;

    private readonly Lock gate = new();
    private readonly Limiter limiter = new();

    // The game's thread's own.
    private readonly List<Channel> channels = new(ChannelRoom);
    private readonly Stack<Channel> spare = new(ChannelRoom);

    /// <summary>Orders that must reach the output together, as a frame's steering does.</summary>
    private readonly List<ChannelOrder> batch = new(ChannelRoom);

    // Under the gate, which each thread holds only to add to this list or to swap it for an empty one.
    private List<ChannelOrder> posted = new(ChannelRoom);

    // The output's own.
    private List<ChannelOrder> taken = new(ChannelRoom);
    private readonly List<Playback> playing = new(ChannelRoom);
    private float[] loudnesses = new float[ChannelRoom], ranking = new float[ChannelRoom];

    /// <summary>Opens a channel. It stays silent until the frame's <see cref="Follow"/> has told it how to sound.</summary>
    public void Start(Voice voice, SoundClip clip, int startSample, bool isOneShot)
    {
        if (!waitsForClips)
            clip.Request();
        Channel channel = spare.Count > 0 ? spare.Pop() : new Channel();
        channels.Add(channel);
        batch.Add(channel.Start(voice, clip, startSample, isOneShot));
        PostBatch();
    }

    /// <summary>Cuts a voice's channels loose, either to fade at once or to play to their end as they are.</summary>
    public void Detach(Voice voice, bool silence)
    {
        foreach (Channel channel in channels)
        {
            if (channel.Voice == voice)
                batch.Add(channel.Detach(silence));
        }
        PostBatch();
    }

    /// <summary>Brings every channel up to date with its voice, and puts the finished ones away.</summary>
    public void Follow(Vector3 listenerPosition, Vector3 listenerRight)
    {
        for (int i = channels.Count - 1; i >= 0; i--)
        {
            if (channels[i].IsFinished)
                Retire(i);
            else if (channels[i].TryFollow(listenerPosition, listenerRight, out ChannelOrder order))
                batch.Add(order);
        }
        PostBatch();
    }

    /// <summary>Fills a buffer with the next stretch of the mix, left and right interleaved.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        Span<Vector2> pairs = MemoryMarshal.Cast<float, Vector2>(buffer);
        lock (gate)
            (posted, taken) = (taken, posted);
        foreach (ref readonly ChannelOrder order in CollectionsMarshal.AsSpan(taken))
            CarryOut(order);
        taken.Clear();

        Span<float> loudness = WeighPlaying();
        (float quietestSummed, int tiesSummed) = ChooseSummed(loudness);
        int kept = 0;
        for (int i = 0; i < playing.Count; i++)
        {
            Playback playback = playing[i];
            bool isSummed = loudness[i] > quietestSummed || (loudness[i] == quietestSummed && tiesSummed-- > 0);
            playback.AddTo(pairs, SamplesOf(playback), isSummed);
            if (!playback.IsFinished)
                playing[kept++] = playback;
        }
        playing.RemoveRange(kept, playing.Count - kept);
        limiter.Process(pairs);
    }

    /// <summary>How loud each playing playback is about to be, in the order of <see cref="playing"/>.</summary>
    private Span<float> WeighPlaying()
    {
        if (loudnesses.Length < playing.Count)
        {
            Array.Resize(ref loudnesses, Math.Max(playing.Count, loudnesses.Length * 2));
            Array.Resize(ref ranking, loudnesses.Length);
        }
        Span<float> weighed = loudnesses.AsSpan(0, playing.Count);
        for (int i = 0; i < weighed.Length; i++)
            weighed[i] = playing[i].GetLoudness(SamplesOf(playing[i]));
        return weighed;
    }

    /// <summary>
    /// The loudness of the quietest playback that is summed, and how many of those just as loud are, the first in the list first. With no
    /// more than <see cref="MostSummed"/> to be heard, every one that makes a sound is summed.
    /// </summary>
    private (float Quietest, int Ties) ChooseSummed(ReadOnlySpan<float> weighed)
    {
        int audible = 0;
        foreach (float weight in weighed)
        {
            if (weight > 0f)
                audible++;
        }
        if (audible <= MostSummed)
            return (0f, 0);
        Span<float> ranked = ranking.AsSpan(0, weighed.Length);
        weighed.CopyTo(ranked);
        ranked.Sort();
        float quietest = ranked[^MostSummed];
        int louder = ranked.Length - ranked.LastIndexOf(quietest) - 1;
        return (quietest, MostSummed - louder);
    }

    private short[]? SamplesOf(Playback playback) => waitsForClips ? playback.Clip.GetSamples() : playback.Clip.ReadySamples;

    private void PostBatch()
    {
        if (batch.Count == 0)
            return;
        lock (gate)
            posted.AddRange(batch);
        batch.Clear();
    }

    // A playback is in the list from its start until it finishes, in the order of the starts, which is the order that they are summed in.
    private void CarryOut(in ChannelOrder order)
    {
        Playback playback = order.Playback;
        switch (order.Kind)
        {
            case ChannelOrderKind.Start:
                playback.Start(order.Run, order.Clip!, order.StartSample, order.Speed);
                playing.Add(playback);
                break;
            case ChannelOrderKind.Steer:
                playback.Steer(order);
                break;
            case ChannelOrderKind.Detach when !playback.IsFinished:
                playback.Detach(order.Silences);
                if (playback.IsFinished)
                    playing.Remove(playback);
                break;
        }
    }

    private void Retire(int index)
    {
        Channel channel = channels[index];
        channels.RemoveAt(index);
        channel.Retire();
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
