namespace Lusoveld.Engine.Audio;

/// <summary>One thing that the game's thread tells a playback. The output's thread carries the orders out in the order given.</summary>
internal readonly record struct ChannelOrder(
    ChannelOrderKind Kind, Playback Playback, SoundClip? Clip, int Run, int StartSample,
    float Speed, bool IsLooping, Vector2 TargetGain, float Cutoff, bool Silences)
{
    public static ChannelOrder Start(Playback playback, int run, SoundClip clip, int startSample, float speed) =>
        new(ChannelOrderKind.Start, playback, clip, run, startSample, speed, IsLooping: false, Vector2.Zero, Cutoff: 0f, Silences: false);

    /// <param name="cutoff">Hertz.</param>
    public static ChannelOrder Steer(Playback playback, float speed, bool isLooping, Vector2 targetGain, float cutoff) =>
        new(ChannelOrderKind.Steer, playback, Clip: null, Run: 0, StartSample: 0, speed, isLooping, targetGain, cutoff, Silences: false);

    /// <param name="silences">Fade at once, rather than play to the end as it is.</param>
    public static ChannelOrder Detach(Playback playback, bool silences) =>
        new(ChannelOrderKind.Detach, playback, Clip: null, Run: 0, StartSample: 0, Speed: 0f, IsLooping: false, Vector2.Zero, Cutoff: 0f, silences);
}
