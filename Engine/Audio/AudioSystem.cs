namespace Lusoveld.Engine.Audio;

/// <summary>Keeps the playing voices' time and, once a frame, tells the output how each of them sounds.</summary>
public static class AudioSystem
{
    private static readonly List<Voice> playing = [];
    private static Vector3 listenerPosition;
    private static Vector3 listenerRight = Vector3.UnitX;

    /// <summary>Where the mix goes. With none, voices only keep time and no clip is ever made.</summary>
    public static AudioOutput? Output { get; set; }

    internal static List<Listener> Listeners { get; } = [];

    internal static void Reset(AudioOutput? output)
    {
        playing.Clear();
        Listeners.Clear();
        listenerPosition = Vector3.Zero;
        listenerRight = Vector3.UnitX;
        Output = output;
    }

    internal static void Update()
    {
        // Between two scenes there is no listener, and the ears stay where they last were.
        if (Listeners.Count > 0)
        {
            listenerPosition = Listeners[^1].Node.Position;
            listenerRight = Listeners[^1].Node.Right;
        }
        Output?.Mixdown.Follow(listenerPosition, listenerRight);
        AdvanceVoices();
        Output?.OnFrame(Clock.UnscaledDeltaTime);
    }

    internal static void Start(Voice voice, SoundClip clip, int startSample, bool isOneShot)
    {
        if (!voice.IsPlaying)
            playing.Add(voice);
        Output?.Mixdown.Start(voice, clip, startSample, isOneShot);
    }

    internal static void Stop(Voice voice)
    {
        playing.Remove(voice);
        Output?.Mixdown.Detach(voice, silence: true);
    }

    private static void AdvanceVoices()
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            Voice voice = playing[i];
            voice.Advance(Clock.RealTime);
            if (voice.IsPlaying)
                continue;
            playing.RemoveAt(i);
            // The output runs a little behind the game, so the end of the clip is left to ring out.
            Output?.Mixdown.Detach(voice, silence: false);
        }
    }
}
