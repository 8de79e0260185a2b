/*
 * Compares the drawn stem with the bend worked out on the processor. The constructor plants one
 * stalk with sway and wind boost turned on. A test then changes it, calls Pause to freeze the
 * clock, and computes points that should lie on or off the stem. AssertDrawn photographs it from
 * two sides and looks for those points with IsDrawnAt. The freeze has to come before the points
 * are computed, or they and the pictures would belong to different moments.
 */
using Lusoveld.Bamboo;
using Lusoveld.Content.Maps;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Tests.Bamboo;

/// <summary>Draws one real stem against black, from two sides, and looks for it where the processor says it is.</summary>
public sealed class StalkShaderTests : IDisposable
{
    private const int Side = 400;

    /// <summary>Far from the origin, where a slip in any phase is magnified.</summary>
    private static readonly Vector3 Foot = new(43f, 0f, 25f);

    private readonly FieldYard yard = new(new TestHost { Draws = true, SkipsDrawing = true, Resolution = (Side, Side) });
    private readonly BambooFieldManager forest;
    private readonly StalkHandle stalk;

    public StalkShaderTests()
    {
        // The stalk's age of 0.4 is used again in the bend test to work out its height, so the two
        // must stay equal. Leaves are left out below, so that what is seen is the stem.
        var (plant, data) = (new NettlePlant(), FieldYard.Data(new BakedStalk(Foot, 2.2f, new Vector2(0.06f, -0.04f), 0.4f, 0)));
        (data.settings, data.ageSettings) = (plant.CreateSettings(), plant.CreateAges());
        (data.settings.leafMaterial, data.settings.windStrength) = (null, 0.15f);
        // With a walkable height of 0 the stumps cut here don't count as walkable, and so they
        // don't sink away before the picture.
        forest = yard.Plant(data, walkableHeight: 0f);
        stalk = forest.Field!.Handles.Single();
        (Quality.Level, Atmosphere.Current.AmbientIntensity) = (Quality.Max, 6f);
        forest.SetSway(new StalkSway(0.3f, 3f, 0.4f, new Vector2(0.6f, 0.8f), 0.7f));
        forest.SetWindBoost(new StalkWindBoost(0.4f, 0.8f));
    }

    public void Dispose() => yard.Dispose();

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.4f)]
    [InlineData(2.7f)]
    public void The_drawn_stem_follows_the_bend_of_wind_sway_wobble_and_droop(float seconds)
    {
        forest.AddWobble(stalk, new Vector2(-0.7f, 0.5f));
        Pause(seconds);

        var record = forest.Field!.GetInstance(stalk);
        var bend = StalkBend.Evaluate(forest.FieldData!.Settings, record, Clock.Time, forest.Sway, forest.WindBoost);
        var axis = record.Lean.AtHeight(1f) * forest.FieldData.AgeSettings.GetHeight(0.4f);
        Vector3 At(float weight) => Foot + axis * weight + bend.GetOffset(weight).AtHeight(0f);
        // Besides a point just past the tip, the place where the tip of an unbent stem would be
        // must be empty, so a stem drawn straight fails.
        AssertDrawn([At(0.3f), At(0.6f), At(0.8f), At(0.99f)], [At(1.04f), Foot + axis]);
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.75f)]
    [InlineData(2f)]
    public void A_snapped_top_is_drawn_where_the_processor_has_it_falling_bouncing_and_at_rest(float seconds)
    {
        forest.TryCutStalk(stalk, FieldYard.Level(1.2f));
        forest.SetFlopped(stalk, new Vector3(-1f, 0f, 1f));
        Pause(seconds);

        forest.GetFloppedTopAxis(stalk, out var hinge, out var tip);
        // Nothing may show a tenth beyond the tip, nor one unit above the hinge, where the top
        // stood before it snapped.
        AssertDrawn([hinge, tip], [tip + (tip - hinge) * 0.1f, hinge + Vector3.Up]);
    }

    [Fact]
    public void A_stump_ends_at_its_cut()
    {
        forest.TryCutStalk(stalk, FieldYard.Level(0.7f));
        Pause(1f);

        forest.GetFloppedTopAxis(stalk, out var cut, out _);
        // At about a centimetre a pixel, 0.08 is some eight pixels above the cut, well outside the
        // tolerance of one.
        AssertDrawn([cut], [cut + Vector3.Up * 0.08f]);
    }

    [Fact]
    public void A_cut_leaves_the_nodes_below_it_where_they_were()
    {
        var (plant, data) = (new BambooPlant(), FieldYard.Data(FieldYard.Stalk(0f, 0f, age: 1f)));
        (data.settings, data.ageSettings) = (plant.CreateSettings(), plant.CreateAges());
        var bamboo = yard.Plant(data, walkableHeight: 0f);
        yard.Camera.Node.SetPose(new Vector3(0f, 0.5f, -4f), Quaternion.Identity);
        Pause(0.1f);

        // Reads the green of the picture's middle column, up to 29 pixels either side of its
        // centre. The camera is at a height of 0.5, so these rows stay below the cut at 1.
        int[] ShadesUpTheFoot() => [.. yard.Host.TakePicture().Pixels.ToArray()
            .Where((_, i) => i % Side == Side / 2 && Math.Abs(i / Side - Side / 2) < 30).Select(pixel => (int)pixel.G)];
        var standing = ShadesUpTheFoot();
        bamboo.TryCutStalk(bamboo.Field!.Handles.Single(), FieldYard.Level(1f));

        // The nodes must show as a clear contrast first; an evenly shaded stem would pass the
        // comparison below even if they had moved.
        Assert.InRange(standing.Max() - standing.Min(), 40, 255);
        Assert.All(ShadesUpTheFoot().Zip(standing), shades => Assert.InRange(shades.First - shades.Second, -10, 10));
    }

    /// <summary>
    /// The two steps after the clock is stopped bring the drawn state up to the frozen time.
    /// </summary>
    private void Pause(float afterSeconds)
    {
        yard.Host.Run(afterSeconds);
        Clock.TimeScale = 0f;
        yard.Host.Step(2);
    }

    private void AssertDrawn(Vector3[] onStem, Vector3[] offStem)
    {
        var views = new[] { Vector3.Back, Vector3.Right }.Select(side =>
        {
            yard.Camera.Node.SetPose(Foot + Vector3.Up * 1.4f + side * 4f, Quaternion.LookRotation(-side));
            var picture = yard.Host.TakePicture();
            return onStem.Concat(offStem).Select(point => IsDrawnAt(picture, point)).ToArray();
        }).ToArray();

        Assert.Empty(yard.Host.Problems);
        // A point on the stem must be seen in both views. One off the stem may be hidden in line
        // with it from one side, so it needs to be missing from just one.
        Assert.Equal([.. onStem.Select(_ => true), .. offStem.Select(_ => false)], views[0].Zip(views[1], (front, side) => front && side));
    }

    /// <summary>To within a pixel, which is about a centimetre.</summary>
    private bool IsDrawnAt(Texture picture, Vector3 point)
    {
        var seen = yard.Camera.WorldToViewport(point) * Side;
        // Looks at the 3 by 3 pixels around the point, as i / 3 - 1 and i % 3 - 1 each run from -1
        // to 1. The point must project at least a pixel inside the picture for the index to be
        // valid.
        return Enumerable.Range(0, 9).Any(i => picture.Pixels[((int)seen.Y + i / 3 - 1) * Side + (int)seen.X + i % 3 - 1].G > 12);
    }
}
