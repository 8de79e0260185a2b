/*
 * Starts whole game runs at a given time of day and checks that lighting, lanterns and ambience
 * follow it. The first test reads everything after a save and reload, so the choice has to survive
 * in the saved run. The second damages the manager's presets before the game starts and expects a
 * single reported problem rather than a failed start.
 */
using Lusoveld.Content.Sounds;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Rendering;
using Lusoveld.Look;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Look;

public sealed class TimeOfDayTests
{
    /// <summary>
    /// The setup holds the time of day as text. Both numbers must come out as Day, without a
    /// problem being reported.
    /// </summary>
    [Theory]
    [InlineData("Night", true)]
    [InlineData("Day", false)]
    [InlineData("7", false)]
    [InlineData("1", false)]
    public void Night_brings_its_light_lanterns_and_sound_and_outlasts_loading(string timeOfDay, bool isNight)
    {
        using var game = new GameDriver().NewRun(setup: new RunSetupDataModel { TimeOfDay = timeOfDay }).SaveAndReload();
        var manager = game.Context.TimeOfDayManager!;

        var played = isNight ? ETimeOfDay.Night : ETimeOfDay.Day;
        Assert.Equal((played, played), (manager.TimeOfDay, game.Context.RunManager!.TimeOfDay));
        Assert.Equal(isNight ? AmbientMode.Trilight : AmbientMode.Probe, Atmosphere.Current.AmbientMode);
        // Night is recognised by a sun that is bluer than it is red, so the exact colour can be
        // tuned freely.
        Assert.Equal(isNight, manager.Sun!.Color.B > manager.Sun.Color.R);
        Assert.Equal(isNight, manager.Volume!.Enabled);
        // By day this demands that not a single lantern is active.
        Assert.Equal(isNight, manager.Objects.Any(lantern => lantern!.Node.IsActive));
        Assert.Contains(game.Context.AmbienceManager!.LoopSource!.Clip, (isNight ? AmbienceSounds.ForestNight : AmbienceSounds.ForestDay).Clips!);
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void A_missing_preset_or_a_stale_bake_is_reported_and_the_run_still_starts()
    {
        // The expected text stops at the colon, so the advice that follows in the message may
        // change without breaking the test.
        Assert.StartsWith("[TimeOfDayManager] No preset for Night:", ProblemAtNight(manager => manager.presets = [null]));
        Assert.StartsWith(
            "[TimeOfDayManager] 'Night Lighting' has 4 lightmaps, the scene 0:",
            ProblemAtNight(manager => manager.presets[0]!.bakedLighting!.lightmaps = new BakedLightingSet.Lightmap[4]));
    }

    private static string ProblemAtNight(Action<TimeOfDayManager> spoil)
    {
        // The presets are spoiled through BeforeStart, before the manager reads them. Reaching the
        // next statement shows that the run has started, and Single rejects a second problem as
        // well as none.
        using var game = new GameDriver { BeforeStart = root => spoil(root.timeOfDayManager!) }
            .NewRun(setup: new RunSetupDataModel { TimeOfDay = "Night" });
        return Assert.Single(game.Host.Problems);
    }
}
