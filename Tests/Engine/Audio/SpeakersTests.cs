/*
 * Shows that rendering a slow clip does not hold up the frames: the clip's maker blocks until 30
 * frames have been stepped, and notes which thread it ran on.
 */
using System.Diagnostics;
using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Hosting;

namespace Lusoveld.Tests.Audio;

public sealed class SpeakersTests
{
    [Fact]
    public void Through_the_speakers_a_clip_is_made_on_a_worker_while_the_frames_go_on()
    {
        using var host = new TestHost { MixesSound = true }.Start();
        Assert.NotNull(AudioSystem.Output);
        using var finish = new ManualResetEventSlim();
        int madeOn = 0;
        var clip = new SoundClip("Slow to make", 3200, 1, 32000, () =>
        {
            madeOn = Environment.CurrentManagedThreadId;
            // The time limit keeps a failure from hanging. On the frame thread this wait would
            // last its full five seconds and break the two-second bound below.
            finish.Wait(TimeSpan.FromSeconds(5));
            return new float[3200];
        });
        new Node("Voice").Add(new Voice { Clip = clip }).Play();

        var frames = Stopwatch.StartNew();
        host.Step(30);
        frames.Stop();
        finish.Set();

        // The worker may start only after the frames are done, so it is given time.
        Assert.True(SpinWait.SpinUntil(() => madeOn != 0, TimeSpan.FromSeconds(5)));
        Assert.NotEqual(Environment.CurrentManagedThreadId, madeOn);
        Assert.InRange(frames.Elapsed.TotalSeconds, 0, 2);
    }
}
