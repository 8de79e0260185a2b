using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Hosting;

namespace Lusoveld.Tests.Audio;

/// <summary>A running engine whose mix is recorded, with pure tones to play into it and to find in it again.</summary>
internal sealed class ListeningRoom : IDisposable
{
    public const float ToneAmplitude = 0.5f;

    public ListeningRoom()
    {
        AudioSystem.Output = Recorder;
        Ears = new Node("Ears");
        Ears.Add(new Listener());
    }

    public TestHost Host { get; } = new TestHost().Start();

    public AudioRecorder Recorder { get; } = new();

    public Node Ears { get; }

    public static SoundClip Tone(float hertz, float seconds = 1f)
    {
        const int Rate = 32000;
        int length = (int)(seconds * Rate);
        return new SoundClip($"{hertz} Hz", length, 1, Rate,
            () => [.. Enumerable.Range(0, length).Select(i => ToneAmplitude * (float)Math.Sin(Math.Tau * hertz * i / Rate))]);
    }

    /// <summary>Lets gains settle, then records for a while.</summary>
    public ListeningRoom Listen(float seconds = 0.1f)
    {
        Host.Step(3);
        Recorder.Clear();
        Host.Run(seconds);
        return this;
    }

    /// <summary>How strong a tone is in one ear of the recording, as a share of a full <see cref="Tone"/>.</summary>
    public float GainOf(float hertz, int ear = 0)
    {
        ReadOnlySpan<float> samples = Recorder.Samples;
        Complex sum = 0;
        for (int i = 0; i < samples.Length / 2; i++)
            sum += Complex.FromPolarCoordinates(samples[i * 2 + ear], Math.Tau * hertz * i / AudioOutput.SampleRate);
        return (float)(sum.Magnitude * 4 / samples.Length) / ToneAmplitude;
    }

    public void Dispose() => Host.Dispose();
}
