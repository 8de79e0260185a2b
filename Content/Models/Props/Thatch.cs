/*
 * Builds the thatched roof as one shape: hipped slopes all the way round, and over them a gabled
 * cap with a lattice at either end. Rim is the base of the hips, turning a place round the roof
 * and a share of its height into a point, and the courses and eaves are sheets laid over it. The
 * cap is worked out separately from Height, RidgeHalfLength and the gable's constants, and must
 * stay large enough to cover the open top of the hips. Straw takes its colour from position, so
 * weathering runs on across neighbouring pieces.
 */
using Lusoveld.Content.Models.Kit;

namespace Lusoveld.Content.Models.Props;

/// <summary>The hut's roof: hipped courses of straw under a gabled cap. Its eaves are about the origin, and its ridge runs along x.</summary>
internal static class Thatch
{
    public const float Height = 2.75f;
    public const float RidgeHalfLength = 2.25f;
    /// <summary>
    /// Half the roof's width along x and half its depth along z, measured at the eaves.
    /// </summary>
    public static readonly Vector2 Eaves = new(3.75f, 3.3f);

    private const int Courses = 6;
    private const int Columns = 72;
    private const float EaveThickness = 0.36f;
    /// <summary>
    /// At this height the hips have drawn in to about 2.0 by 1.34, so the gable at x = 2.05 and the
    /// cap's foot, at least 1.5 out, both stand just clear of them.
    /// </summary>
    private const float GableFoot = 1.5f;
    private const float GableHalfDepth = 1.5f;

    private static readonly Color Fresh = Color.Hex(0xD2AC66);
    private static readonly Color Old = Color.Hex(0x9C7C4E);
    private static readonly Color Bark = Color.Hex(0x4E3D33);

    /// <summary>
    /// The hips go all the way round, but the gable and its slope are made for one side only and
    /// copied here.
    /// </summary>
    public static Shape Build() => new(Hips(), Gable().Symmetric(), GableSlope().Around(2), Ridge());

    /// <summary>
    /// The two bands under the eaves share an edge, at 0.93 of the rim and EaveThickness down, so
    /// those numbers must change together. The rows run outwards below, then up the edge and on up
    /// the slope, which keeps the sheets facing outwards.
    /// </summary>
    private static Shape Hips() => new Shape(
        Band(1, (u, v) => Rim(u, 0f) * Scalar.Lerp(0.55f, 0.93f, v) + Vector3.Up * Scalar.Lerp(0.25f, -EaveThickness, v))
            .Paint(Old.Brightened(0.6f)),
        Band(2, (u, v) => Vector3.Lerp(Rim(u, 0f) * 0.93f + Vector3.Down * EaveThickness, Rim(u, 0f), v))
            .Paint(vertex => Color.Lerp(Old, Fresh.Brightened(1.1f), (vertex.Position.Y + EaveThickness) / EaveThickness)))
        .Add(Enumerable.Range(0, Courses).Select(Course));

    /// <summary>Each course ends in a ragged lip that shades the one below.</summary>
    private static Shape Course(int course)
    {
        // Courses above the first start 0.1 to 0.32 of a course low, to overlap the one below. The
        // remainder by Columns gives u = 1 the same raggedness as u = 0, which closes the seam.
        // The lift fades to nothing at the top, where the next course covers it.
        var lip = course == 0 ? 0.03f : 0.11f;
        float Foot(float u) => course == 0 ? 0f : course - 0.1f - 0.22f * Noise.Hash((int)MathF.Round(u * Columns) % Columns, course);
        Vector3 Surface(float u, float v) => Rim(u, Scalar.Lerp(Foot(u), course + 1f, v) / Courses) + Vector3.Up * (lip * (1f - v));

        return new Shape(
            Band(2, Surface, course, v => 1.06f - 0.3f * v * v),
            Band(1, (u, v) => Surface(u, 0f) + Vector3.Down * (lip * (1f - v)), course, _ => 0.7f));
    }

    /// <summary>
    /// Shade reads the sheet's own Uv.Y, so the colour must be set before Change replaces the
    /// coordinates. The seed shifts the fibres, so that courses do not repeat one another.
    /// </summary>
    private static Shape Band(int rows, Func<float, float, Vector3> point, int seed = 0, Func<float, float>? shade = null) =>
        Shapes.Sheet(Columns, rows, point).Paint(vertex => Weather(vertex.Position).Brightened(shade?.Invoke(vertex.Uv.Y) ?? 1f))
            .Change(vertex => vertex with { Uv = new Vector2(vertex.Uv.X * 20f, vertex.Uv.Y * 0.05f + seed * 0.37f) });

    private static Color Weather(Vector3 place) => Color.Lerp(
        Color.Lerp(Fresh, Old, Noise.Solid(place * 0.9f) * 0.9f),
        Stock.Moss,
        0.75f * Scalar.SmoothRamp(0.58f, 0.8f, Noise.Solid(place * 0.75f + new Vector3(5.2f))));

    /// <summary>A point on the roof: u of the way round, and a share of the way up. The corners are rounded and sweep upwards.</summary>
    private static Vector3 Rim(float u, float rise)
    {
        var way = Vector3.FromYaw(-360f * u).XZ;
        // Pushes the circle out to a rounded square: the sides stay at 1, while a corner comes to
        // about 0.96 on each axis. A direction has length 1, so the divisor cannot be zero.
        var square = way / MathF.Pow(MathF.Pow(MathF.Abs(way.X), 16f) + MathF.Pow(MathF.Abs(way.Y), 16f), 1f / 16f);
        // Nothing at the middle of a side, about 0.17 at a corner of the eaves, and gone by the
        // top.
        var sweep = 0.22f * MathF.Pow(MathF.Abs(square.X * square.Y), 3f) * (1f - rise);
        var reach = Vector2.Lerp(Eaves, new Vector2(1.25f, 0.5f), rise);
        return (square * reach).AtHeight(2.25f * (0.85f * rise + 0.15f * rise * rise) + sweep);
    }

    /// <summary>The latticed triangle through which the smoke leaves.</summary>
    private static Shape Gable()
    {
        var (x, rise) = (RidgeHalfLength - 0.2f, Height - GableFoot - 0.2f);
        // The slats shorten by 0.17 of the rise for each step from the middle, which keeps their
        // tops along the edge of the dark triangle behind. The outermost still have 0.32 of it.
        var slats = Enumerable.Range(-4, 9).Select(slat => Stock.Timber(
            new(x + 0.05f, GableFoot, slat * 0.22f), new(x + 0.05f, GableFoot + rise * (1f - MathF.Abs(slat) * 0.17f), slat * 0.22f), 0.05f,
            0.05f, Stock.Cedar));
        return new Shape(slats).Add(
            Shapes.Plate(0.06f, 0.01f, new(-1.4f, -0.1f), new(1.4f, -0.1f), new(0f, rise)).Turn(0f, 90f, 0f).Move(x, GableFoot, 0f)
                .Paint(Stock.Ink),
            Stock.Timber(new(x + 0.1f, GableFoot + 0.1f, -1.25f), new(x + 0.1f, GableFoot + 0.1f, 1.25f), 0.12f, 0.14f, Stock.Smoked));
    }

    private static Shape GableSlope()
    {
        Vector3[] across = [.. Enumerable.Range(0, 19).Select(step => Vector3.Right * (RidgeHalfLength * (step / 9f - 1f)))];
        Vector2[] Section(float along)
        {
            // The path has 19 points, so along moves by 1/18. Multiplying by 18.5 instead of 18
            // keeps rounding from dropping a point into the number before it.
            var foot = new Vector2(-GableHalfDepth - 0.1f * Noise.Hash((int)(along * 18.5f), 3), GableFoot);
            return [foot, new(0f, Height - 0.34f), new(0f, Height), (foot + new Vector2(0f, Height + 0.16f)) / 2f,
                foot + new Vector2(-0.06f, 0.17f)];
        }

        return Shapes.Loft(across, Section, 40f)
            .Paint(vertex => Weather(vertex.Position * 1.3f).Brightened(vertex.Normal.Y < 0.3f ? 0.8f : 1.02f))
            .Change(vertex => vertex with { Uv = new Vector2(vertex.Position.X * 1.1f, vertex.Position.Y * 0.1f) });
    }

    /// <summary>A cap of bark, held down by crossed timbers and a pole.</summary>
    private static Shape Ridge()
    {
        const float Reach = RidgeHalfLength + 0.1f;
        // The two timbers of a pair are 0.1 apart along x and 0.09 wide, so they cross without
        // cutting into each other. The pole lies in the fork above.
        var riders = Enumerable.Range(-2, 5).Select(rider =>
            Stock.Timber(new(0.05f, Height - 0.32f, 0.66f), new(0.05f, Height + 0.42f, -0.26f), 0.09f, 0.1f, Stock.Smoked).Around(2)
                .Move(rider * 1.02f, 0f, 0f));
        // The board is moved out before it is turned, so that it tilts about the ridge line, and
        // it laps 0.02 past it to cover the joint.
        return new Shape(riders).Add(
            Stock.Board(2f * Reach, 0.07f, 0.62f, Bark).Move(0f, 0f, 0.29f).Turn(36f, 0f, 0f).Move(0f, Height + 0.07f, 0f).Around(2),
            Stock.Pole(new(-Reach - 0.25f, Height + 0.36f, 0f), new(Reach + 0.25f, Height + 0.36f, 0f), 0.06f));
    }
}
