/*
 * Checks the performance probe by reading the text reports it writes. The tests set the host's
 * FrameTime by hand, so the times expected in a report are known exactly. A recording has its own
 * file, and hitches go to a separate one, read only after the host quits or the probe is disabled.
 */
using Lusoveld.Abilities;
using Lusoveld.Dev;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Rendering;
using Lusoveld.Tests.Capture;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Dev;

public sealed class PerfProbeTests
{
    [Fact]
    public void A_recording_and_the_hitches_land_as_reports()
    {
        using var rig = new CaptureRig(draws: true);
        new Swordsman(rig.Game).EnterGrove(fromHut: 22f);
        rig.Game.Run(1f);
        var grass = Quality.GrassDistance;
        foreach (var key in new[] { Key.F11, Key.F10, Key.F9, Key.F10 }) rig.Press(key);
        Assert.Equal((0f, -1), (Quality.GrassDistance, App.TargetFrameRate));

        rig.Host.Tap(MouseButton.Left);
        rig.Game.Run(1.5f);
        // Only these few frames draw, which is why the report expects a median of 0 draw calls but
        // a maximum of at least 1.
        rig.Host.SkipsDrawing = false;
        rig.Game.Step(4);
        rig.Host.SkipsDrawing = true;
        rig.Host.Press(Key.Escape);
        rig.Game.Step();
        // One frame of 400 ms among frames of 16.67 gives both the recording's maximum and the
        // hitch, just after Escape has opened the pause menu.
        rig.Host.FrameTime = 0.4f;
        rig.Game.Step();
        rig.Host.FrameTime = 1f / 60f;
        rig.Press(Key.F9);
        rig.Press(Key.F10);
        Assert.Equal((grass, 60), (Quality.GrassDistance, App.TargetFrameRate));

        var file = Assert.Single(rig.Files("ProfilerCaptures"));
        Assert.Matches(@"perf_\d{8}_\d{6}_idle\.txt$", file);
        string[] expected =
        [
            "^Perf probe: idle\n", "vsync off for the recording, grass hidden", "median 16.67   p95 16.67   p99 .*   max 400.00",
            @"GPU ms: +median \d", @"Cuts: +[1-9]\d* total, \d+ max in a frame, 1 swings", @"Draw calls: +median 0   p95 \d+   max [1-9]",
            @"Katana.Sweep .* [1-9]\d* frames", @"Worst frames\n  frame +\d+ +400.00 ms",
        ];
        Assert.All(expected, pattern => Assert.Matches(pattern, File.ReadAllText(file)));

        rig.Host.Quit();
        Assert.Matches(@"400.0 ms .* panel PauseMenu \(0\)\n", File.ReadAllText(Assert.Single(rig.Files("ProfilerCaptures", "hitches_*"))));
    }

    [Fact]
    public void An_ability_begun_in_one_recording_is_measured_from_the_start_of_the_next()
    {
        using var rig = new CaptureRig();
        var probe = Stage.Find<PerfProbe>()!;
        var tornado = new Swordsman(rig.Game).Learn(EAbility.BladeTornado);
        probe.bigSwingCuts = 0;
        probe.StartRecording("first");
        rig.Game.Run(5f);
        // Begun right before the first recording stops, so the ability's 40 ms frame falls in the
        // second one and must be reported there.
        Assert.True(tornado.TryActivate());
        probe.StopRecording();

        probe.StartRecording("second");
        rig.Game.Step(2);
        rig.Host.FrameTime = 0.04f;
        rig.Game.Step();
        rig.Host.FrameTime = 1f / 60f;
        rig.Game.RunUntil(() => tornado.State != EAbilityState.Active);
        probe.StopRecording();
        Assert.Contains("slowest frame of each: median 40.00 ms", File.ReadAllText(Assert.Single(rig.Files("ProfilerCaptures", "*_second.txt"))));
    }

    [Fact]
    public void A_full_recording_stops_itself_and_hitches_past_the_table_are_only_counted()
    {
        using var host = new TestHost { IsDevelopmentBuild = true, FrameTime = 0.06f }.Start();
        var probe = new Node("Probe").Add(new PerfProbe { maxFrames = 20 });
        probe.StartRecording("scripted");
        host.Step(300);
        probe.Enabled = false;

        string Read(string pattern) => File.ReadAllText(Directory.GetFiles(Path.Combine(host.DataFolder, "ProfilerCaptures"), pattern).Single());
        // 19 frames of 0.06 s make 1.14 s, printed as 1.1.
        Assert.Contains("Frames: 19 over 1.1 s", Read("perf_*_scripted.txt"));
        // 256 kept and 42 only counted make 298 hitches out of the 300 steps.
        Assert.EndsWith("...and 42 more past the first 256, not kept.\n", Read("hitches_*"));
    }
}
