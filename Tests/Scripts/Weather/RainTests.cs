/*
 * Checks that a shower changes light, fog, wind, sound and wet ground, respects the settings and
 * roofs, and afterwards leaves the world as it found it. Most checks compare a reading taken while
 * dry with one taken in the rain or after it. ReadLook gathers the values of the look, and
 * Brightness samples a drawn picture where the visible effect itself matters. StartWithRainDue
 * shortens the weather's timing so that a whole shower fits in a short run; the picture test
 * starts its rain by hand instead.
 */
using Lusoveld.Content.Maps;
using Lusoveld.Content.Models.Props;
using Lusoveld.Engine.Hosting;
using Lusoveld.Actors.Components;
using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Rendering;
using Lusoveld.Tools;
using Lusoveld.Tools.Tour;
using Lusoveld.Weather;

namespace Lusoveld.Tests.Weather;

public sealed class RainTests
{
    [Fact]
    public void A_shower_comes_darkens_and_wets_the_world_and_leaves_it_as_it_was()
    {
        using var game = StartWithRainDue();
        var rain = game.Context.RainManager!;
        // Must be read before time runs, since the first rain is due after one second.
        var dry = ReadLook(game);

        // Full intensity alone is not enough: wetness builds up over time, so five more seconds
        // pass before the wet reading.
        game.RunUntil(() => rain.Intensity > 0.99f, 15f);
        game.Run(5f);
        var wet = ReadLook(game);
        Assert.True(wet.Sun < dry.Sun / 2f && wet.Sky < dry.Sky && wet.Mist > dry.Mist && wet.Fog > dry.Fog && wet.Wind > 1f);
        Assert.True(Shader.Globals.GetFloat("_RainWetness") > 0.3f);
        Assert.True(rain.HeavySource!.IsPlaying && rain.LookVolume!.Enabled && rain.SplashSystem!.Count > 0);
        Assert.Contains(Graphics.Submitted.ToArray(), draw => draw.Material == rain.Settings!.DropMaterial && draw.InstanceCount > 1000);

        game.RunUntil(() => rain.Wetness == 0f, 120f);
        Assert.False(rain.IsRaining || rain.LightSource!.IsPlaying || rain.LookVolume.Enabled);
        // The tuples are compared exactly, so the rain has to put back the stored values and not
        // merely come close to them.
        Assert.Equal(dry, ReadLook(game));
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void The_setting_ends_a_rain_and_keeps_the_next_away_and_cleaning_up_restores_the_look()
    {
        using var game = StartWithRainDue();
        var rain = game.Context.RainManager!;
        var (dry, sky) = (ReadLook(game), Atmosphere.Current.Sky);
        game.Run(8f);

        game.ChangeSettings(settings => settings.Graphics.IsRainOn = false);
        Assert.True(rain.IsStopping);
        // With an interval of 1, another rain would fall due well within the 12 seconds below, so
        // its absence shows that the setting holds it back.
        rain.settings.interval = 1f;
        game.Run(12f);
        Assert.False(rain.IsRaining || rain.TryStartRain(out _));

        game.ChangeSettings(settings => settings.Graphics.IsRainOn = true);
        game.RunUntil(() => rain.Intensity > 0.5f, 8f);
        // Cleans up in mid-rain, when the look is still changed. The sky must be the same object
        // as before, not just an equal one.
        rain.CleanUp();
        Assert.Equal(dry, ReadLook(game));
        Assert.Same(sky, Atmosphere.Current.Sky);
        Assert.False(rain.TryStartRain(out var reason));
        Assert.Equal("The rain is not set up", reason);
    }

    [Fact]
    public void Rain_stops_on_the_roof_and_on_the_water_and_is_muffled_indoors()
    {
        using var game = StartWithRainDue();
        var (rain, map) = (game.Context.RainManager!, BambooForestMap.Definition);
        var indoors = map.HutPosition + Vector3.Up * 2f;
        var shelter = RainSurfaceMap.Create(60, 0.5f, rain.Settings!.ShelterMask, 30f, rain.StreamWater);
        // Cells of 0.5 over a size of 32 make 64 to a side, so the requested 60 is rounded up.
        Assert.Equal(32f, shelter.Size);

        // The second argument limits the cells worked on in one tick. Five are enough for the cell
        // at the centre but not for one 3 units away, so cells are filled from the centre
        // outwards.
        shelter.Tick(indoors, 5);
        Assert.Equal(1f, shelter.GetCover(indoors));
        Assert.False(shelter.TryGetSurface(indoors.X + 3f, indoors.Z, out _, out _));

        var pool = map.Stream!.PoolCenter;
        // 4096 is 64 times 64, enough to fill the whole map in one tick. Moving the centre to the
        // pool also drops what was known about the hut.
        shelter.Tick(pool, 4096);
        Assert.False(shelter.TryGetSurface(indoors.X, indoors.Z, out _, out _));
        Assert.True(shelter.TryGetSurface(pool.X, pool.Z, out var height, out var isWater) && isWater);
        Assert.Equal(pool.Y, height, 0.01f);

        game.Run(8f);
        var filter = rain.LightSource!.Node.Get<LowPassFilter>()!;
        Assert.Equal(LowPassFilter.Open, filter.Cutoff);
        // Moves the camera into the hut. The filter gets four seconds to close, because the
        // muffling does not come at once.
        Framing.Look(indoors, Vector3.Zero);
        game.Run(4f);
        Assert.InRange(filter.Cutoff, 1400f, 1500f);
    }

    /// <summary>Points in the space of the hut or of the nearest shrine, each seen from a camera beside it.</summary>
    public static TheoryData<string, string, Vector3, Vector3, bool> ShelteredPlaces => new()
    {
        { "the room's tatami", "hut", new(0.4f, 2.2f, 1.6f), new(0.3f, HutModel.Floor, -0.9f), true },
        { "the deck under the eaves", "hut", new(0.3f, 2.15f, 1.6f), new(0.3f, HutModel.Floor, 2.4f), true },
        { "the yard before the steps", "hut", new(0.3f, 2.15f, 1.6f), new(0.6f, 0f, 5.6f), false },
        { "the shrine's base under its side eaves", "shrine", new(2.2f, 1.5f, -0.9f), new(0.9f, 0.22f, -0.3f), true },
    };

    /// <summary>
    /// Each place is measured twice from the same camera, dry and wet. The point and the eye are
    /// given in the building's own space, so they hold wherever the map puts it.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShelteredPlaces))]
    public void Rain_wets_and_darkens_the_open_ground_but_nothing_under_a_roof(
        string place, string building, Vector3 eye, Vector3 point, bool isSheltered)
    {
        using var game = new GameDriver(new TestHost { Draws = true, SkipsDrawing = true, Resolution = (192, 108) })
        {
            // The settings must be neutral before the run starts, or drops and fog would also
            // change the brightness.
            BeforeStart = root => LeaveOnlyTheWetness(root.rainManager!.settings),
        }.NewRun();
        game.Host.FrameTime = 0.1f;
        var anchor = building == "hut"
            ? game.Actor<HutCosmeticsComponent>().Node
            : game.Actors<ShrineComponent>().MinBy(shrine => shrine.Node.Position.Length())!.Node;
        var seen = anchor.TransformPoint(point);
        // A height of 0 marks a point on open ground, which is then put at the terrain's real
        // height, since the yard need not be level with the building.
        if (point.Y == 0f) seen = BambooForestMap.Definition.Heights.Ground(seen.XZ);
        Framing.Look(anchor.TransformPoint(eye), seen, 70f);
        game.Run(1f);
        var dry = Brightness(game, seen);

        game.Context.RainManager!.TryStartRain(out _);
        game.RunUntil(() => game.Context.RainManager.Wetness > 0.9f, 60f);
        var wet = Brightness(game, seen);

        // Under a roof the brightness may move by less than 2 percent; in the open it must fall by
        // more than 15. A dry value of 1.0 thus allows 0.98 to 1.02, or anything below 0.85.
        if (isSheltered) Assert.True(Math.Abs(wet - dry) < 0.02f * dry, $"{place}: {dry} dry, {wet} in the rain");
        else Assert.True(wet < 0.85f * dry, $"{place}: {dry} dry, {wet} in the rain");
        Assert.Empty(game.Host.Problems);
    }

    /// <summary>The rain's look, drops, splashes and wind set to leave the picture as it is, so that only wetness changes it.</summary>
    private static void LeaveOnlyTheWetness(RainSettings settings)
    {
        (settings.maxDrops, settings.splashRate, settings.lookWeight, settings.sunShare, settings.shadowShare) = (0, 0f, 0f, 1f, 1f);
        (settings.skyExposureShare, settings.skyTintScale) = (1f, Color.White);
        (settings.fogDensityScale, settings.fogColorScale) = (1f, Color.White);
        (settings.forestFogDensityScale, settings.forestFogBrightnessShare) = (1f, 1f);
        (settings.windStrengthBoost, settings.windGustBoost) = (0f, 0f);
        (settings.rippleStrength, settings.wetSheen) = (0f, 0f);
    }

    /// <summary>
    /// Averages red plus green plus blue over 3 by 3 pixels around the point, so an even grey of
    /// 0.5 gives 1.5. The point must lie at least one pixel inside the picture; as the camera is
    /// aimed at it, it falls near the middle, about (96, 54) at 192 by 108.
    /// </summary>
    private static float Brightness(GameDriver game, Vector3 point)
    {
        var picture = game.Host.TakePicture();
        var seen = Camera.Main!.WorldToViewport(point);
        var (x, y) = ((int)(seen.X * picture.Width), (int)(seen.Y * picture.Height));
        var sum = 0f;
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                var color = picture.Pixels[(y + dy) * picture.Width + x + dx];
                sum += color.R + color.G + color.B;
            }
        return sum / 9f;
    }

    /// <summary>
    /// The settings are changed in BeforeStart, so that the first delay already counts when the run
    /// begins. One second of delay, 35 of rain and 20 of drying fit well within the 120 that the
    /// longest wait allows.
    /// </summary>
    private static GameDriver StartWithRainDue()
    {
        var game = new GameDriver
        {
            BeforeStart = root =>
            {
                var settings = root.rainManager!.settings;
                (settings.firstRainDelay, settings.duration, settings.peakIntensity, settings.dryTime) = (1f, 35f, 1f, 20f);
            },
        }.NewRun();
        game.Host.FrameTime = 0.1f;
        return game;
    }

    /// <summary>
    /// A tuple of plain numbers is a copy, so an earlier reading stays as it was while the weather
    /// changes.
    /// </summary>
    private static (float Sun, float Sky, float Mist, float Fog, float Wind) ReadLook(GameDriver game) => (
        Atmosphere.Current.Sun!.Intensity,
        Atmosphere.Current.Sky!.GetFloat("_Exposure"),
        Atmosphere.Current.FogDensity,
        game.Context.ForestFogManager!.FogVolume!.Material.GetFloat("_Density"),
        game.Context.BambooFieldManager!.WindBoost.Strength);
}
