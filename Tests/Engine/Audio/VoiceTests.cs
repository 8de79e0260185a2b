/*
 * Plays pure tones through voices in a ListeningRoom and measures what arrives in the recorded
 * mix. Play puts each voice on a node of its own and starts it. Listen lets the gains settle,
 * clears the recorder and records afresh, so it has to come before GainOf, which reads whatever
 * was recorded last. A gain of 1 is a tone at full strength, and ear 0 is the left.
 */
using Lusoveld.Engine.Audio;
using Lusoveld.Tools.Sounds;
using static Lusoveld.Tests.Audio.ListeningRoom;

namespace Lusoveld.Tests.Audio;

public sealed class VoiceTests : IDisposable
{
    private readonly ListeningRoom room = new();

    public void Dispose() => room.Dispose();

    [Fact]
    public void With_no_output_a_voice_keeps_real_time_and_never_makes_its_clip()
    {
        // The room's constructor has set the recorder as output, so it has to be taken away again.
        AudioSystem.Output = null;
        Clock.TimeScale = 0f;
        var clip = new SoundClip("Unheard", 32000, 1, 32000, () => throw new InvalidOperationException());
        // The clip lasts one second, so at pitch 2 it ends after 0.5: still playing at 0.45, over
        // at 0.55. The factory throws, so making the clip would not go unnoticed.
        Voice fast = Play(new Voice { Clip = clip, Pitch = 2f }), looping = Play(new Voice { Clip = clip, Loop = true });

        room.Host.Run(0.45f);
        Assert.True(fast.IsPlaying);
        room.Host.Run(0.1f);
        Assert.False(fast.IsPlaying);
        room.Host.Run(2f);
        Assert.True(looping.IsPlaying);
        Assert.Empty(room.Host.Problems);
    }

    [Fact]
    public void A_pitched_loop_runs_through_its_seam_and_stops_without_a_click()
    {
        // 200 Hz at pitch 1.5 sounds at 300 Hz. The clip holds ten whole periods and lasts a
        // thirtieth of a second at this pitch, so the half second crosses the seam about fifteen
        // times.
        Voice voice = Play(new Voice { Clip = Tone(200f, 0.05f), Loop = true, Pitch = 1.5f });
        Assert.Equal(1f, room.Listen(0.5f).GainOf(300f), 0.01f);

        voice.Node.Destroy();
        room.Host.Run(0.2f);
        float[] samples = room.Recorder.Samples.ToArray();
        // A sine's steepest change per sample is its amplitude times the angle it advances.
        float steepestOfTheTone = ToneAmplitude * MathF.Tau * 300f / AudioOutput.SampleRate;
        // Left and right samples alternate, so skipping two compares neighbours in the same ear.
        // The recording covers the loop and its stopping, and a click in either would exceed the
        // bound.
        Assert.InRange(samples.Zip(samples.Skip(2), (a, b) => MathF.Abs(a - b)).Max(), 0f, steepestOfTheTone * 1.1f);
        Assert.Equal(0f, room.Listen().GainOf(300f), 1e-4f);
    }

    /// <summary>
    /// With distances 2 and 20, linear gives (20 - 11) / (20 - 2) = 0.5 and logarithmic 2 / 8 =
    /// 0.25. Past the maximum, linear is silent while logarithmic stays at 2 / 20 = 0.1.
    /// </summary>
    [Theory]
    [InlineData(Rolloff.Linear, 1f, 1f)]
    [InlineData(Rolloff.Linear, 11f, 0.5f)]
    [InlineData(Rolloff.Linear, 25f, 0f)]
    [InlineData(Rolloff.Logarithmic, 8f, 0.25f)]
    [InlineData(Rolloff.Logarithmic, 80f, 0.1f)]
    public void A_positional_voice_fades_with_distance(Rolloff rolloff, float distance, float gain)
    {
        Voice voice = Play(new Voice { Clip = Tone(500f), SpatialBlend = 1f, Rolloff = rolloff, MinDistance = 2f, MaxDistance = 20f });
        voice.Node.Position = new Vector3(0f, 0f, distance);

        Assert.Equal(gain, room.Listen().GainOf(500f), 0.01f);
    }

    [Fact]
    public void A_voice_is_louder_in_the_nearer_ear_unless_it_is_spread_all_around()
    {
        // The voice stays within MinDistance, so the ears differ by direction and not by fading.
        Voice voice = Play(new Voice { Clip = Tone(500f), SpatialBlend = 1f, MinDistance = 10f });
        voice.Node.Position = new Vector3(5f, 0f, 0f);
        Assert.True(room.Listen().GainOf(500f, ear: 1) > 2f * room.GainOf(500f, ear: 0));

        room.Ears.Rotation = Quaternion.Euler(0f, 180f, 0f);
        Assert.True(room.Listen().GainOf(500f, ear: 0) > 2f * room.GainOf(500f, ear: 1));

        voice.Spread = 180f;
        Assert.Equal(room.Listen().GainOf(500f, ear: 0), room.GainOf(500f, ear: 1), 0.01f);
    }

    /// <summary>
    /// At the cutoff the gain is about 0.7, or 3 dB down. Three octaves higher, a slope of 12 dB an
    /// octave leaves about 0.016, inside the tolerance, while 6 dB would leave 0.12 and fail.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f)]
    [InlineData(1000f, 0.7f)]
    [InlineData(8000f, 0.04f)]
    public void A_low_pass_filter_muffles_what_lies_above_its_cutoff(float hertz, float gain)
    {
        var node = new Node("Rain");
        node.Add(new LowPassFilter { Cutoff = 1000f });
        node.Add(new Voice { Clip = Tone(hertz) }).Play();

        Assert.Equal(gain, room.Listen().GainOf(hertz), 0.03f);
    }

    [Fact]
    public void A_sudden_crowd_of_voices_stays_under_the_ceiling_and_the_mix_recovers()
    {
        Play(new Voice { Clip = Tone(500f), Loop = true });
        room.Listen();
        for (int i = 0; i < 30; i++)
            Play(new Voice { Clip = Tone(900f + i * 50f, 0.1f) });
        room.Host.Run(0.8f);

        // The recording still holds the crowd's onset. The lower bound shows that the mix really
        // was pushed up to its ceiling.
        Assert.InRange(Levels.Of(room.Recorder.Samples).Peak, -2f, -1f);
        Assert.Equal(1f, room.Listen().GainOf(500f), 0.02f);
    }

    [Fact]
    public void In_a_crowd_over_the_cap_the_quietest_voice_is_left_out_and_let_back_in_at_its_place()
    {
        // Counted loud by their gains, these add nothing to the recording, so that what is summed of the rest shows in it.
        var silence = new SoundClip("Silence", 32000, 1, 32000, () => new float[32000]);
        // With the 300 Hz voice these fill the cap exactly, so the voice at half volume is one too
        // many.
        Voice[] crowd = [.. Enumerable.Range(0, Mixdown.MostSummed - 1).Select(_ => Play(new Voice { Clip = silence, Loop = true }))];
        Play(new Voice { Clip = Tone(300f), Loop = true, Volume = 0.9f });
        const int Rate = 32000;
        // The tone changes at 0.4 seconds, which lets the recording tell how far into the clip the
        // voice is.
        var twoTones = new SoundClip("600 Hz, then 900 Hz", (int)(1.5f * Rate), 1, Rate, () => [.. Enumerable.Range(0, (int)(1.5f * Rate))
            .Select(i => ToneAmplitude * (float)Math.Sin(Math.Tau * (i < 0.4f * Rate ? 600f : 900f) * i / Rate))]);
        Play(new Voice { Clip = twoTones, Volume = 0.5f });

        room.Listen(0.2f);
        Assert.Equal(0.9f, room.GainOf(300f), 0.02f);
        Assert.InRange(room.GainOf(600f), 0f, 0.02f);

        crowd[0].Stop();
        // Brings the clip past 0.4 seconds. Hearing 900 Hz and no 600 Hz shows that its position
        // moved on while it was left out; had it waited, 600 Hz would come first.
        room.Host.Run(0.25f);
        room.Listen(0.2f);
        Assert.Equal(0.5f, room.GainOf(900f), 0.02f);
        Assert.InRange(room.GainOf(600f), 0f, 0.02f);
    }

    [Fact]
    public void A_voice_that_played_to_its_end_is_heard_again_when_it_plays_once_more()
    {
        Voice voice = Play(new Voice { Clip = Tone(500f, 0.05f) });
        room.Host.Run(0.2f);
        Assert.False(voice.IsPlaying);

        voice.Clip = Tone(700f);
        voice.Play();
        Assert.Equal(1f, room.Listen().GainOf(700f), 0.01f);
    }

    [Fact]
    public void A_long_clip_gives_its_memory_back_when_it_stops()
    {
        Voice voice = Play(new Voice { Clip = Tone(500f, 41f) });
        room.Listen();
        Assert.NotNull(voice.Clip!.ReadySamples);

        voice.Stop();
        // Gives the engine some frames after the stop before the samples are looked for.
        room.Listen();
        Assert.Null(voice.Clip.ReadySamples);
    }

    private static Voice Play(Voice voice)
    {
        new Node("Voice").Add(voice).Play();
        return voice;
    }
}
