using Lusoveld.Content.Models.Kit;

namespace Lusoveld.Content.Models.Katanas;

/// <summary>The parts below the blade, which every forged sword has in its own colours.</summary>
internal static class Hilt
{
    private const float GripLength = 0.25f;
    private const float Pommel = KatanaModel.GuardAt - GripLength;
    private const int Turns = 5;
    private static readonly Vector2 Oval = new(0.0175f, 0.0125f);

    /// <summary>Two cords wound against each other, which leave a row of diamonds open on either flat.</summary>
    public static Shape Grip(Color cord, Color skin) => new(
        Sleeve(Pommel, KatanaModel.GuardAt, 0.95f).Paint(skin).Mottle(0.1f, 90f),
        Cord().Paint(vertex => cord.Brightened(1.1f - 0.9f * MathF.Abs(vertex.Uv.X - 0.5f))).Symmetric());

    /// <summary>The collar on the blade, the ferrule under the guard and the cap.</summary>
    public static Shape Mounts(Color collar, Color metal) => new(
        Sleeve(KatanaModel.GuardAt, KatanaModel.GuardAt + 0.034f, 1f).Scale(1.24f, 0.58f, 1f).Paint(collar),
        Sleeve(KatanaModel.GuardAt + 0.003f, KatanaModel.GuardAt + 0.007f, 1.4f).Paint(collar),
        Sleeve(KatanaModel.GuardAt - 0.018f, KatanaModel.GuardAt, 1.18f).Paint(metal),
        Sleeve(Pommel - 0.008f, Pommel + 0.012f, 1.2f).Paint(metal));

    /// <summary>A plate with a raised rim, whose radius is given for each angle in radians.</summary>
    public static Shape Guard(Func<float, float> radius, Color plate, Color rim)
    {
        const int Corners = 48;
        Vector2 Corner(int i) => Vector2.Create(MathF.Cos(MathF.Tau * i / Corners), MathF.Sin(MathF.Tau * i / Corners) * 0.88f) * radius(MathF.Tau * i / Corners);
        Vector2[] outline = [.. Enumerable.Range(0, Corners).Select(Corner)];
        return new Shape(
                Shapes.Plate(0.005f, 0.001f, outline).Paint(plate).Mottle(0.2f, 60f),
                Shapes.Tube([.. outline.Append(outline[0]).Select(corner => new Vector3(corner, 0f))], 0.0034f).Paint(rim))
            .Move(0f, 0f, KatanaModel.GuardAt);
    }

    /// <summary>Beads set round the face of the guard.</summary>
    public static Shape Studs(int count, float ringRadius, float size, Color color) =>
        Shapes.Sphere(size, 8).Move(0f, 0f, ringRadius).Around(count).Turn(90f, 0f, 0f).Scale(1f, 0.88f, 1f).Move(0f, 0f, KatanaModel.GuardAt).Paint(color);

    /// <summary>A cord with a bead and a tuft, tied under the guard.</summary>
    public static Shape Tassel(Color silk, Color bead)
    {
        var knot = new Vector3(0.05f, 0f, KatanaModel.GuardAt - 0.05f);
        return new Shape(
            Shapes.Tube(Shapes.Path(6, new(0.03f, 0f, KatanaModel.GuardAt), new(0.047f, 0f, KatanaModel.GuardAt - 0.016f), knot), 0.0018f).Paint(silk),
            Shapes.Sphere(0.007f).Move(knot).Paint(bead),
            Shapes.Lathe(8, (0f, -0.06f), (0.01f, -0.058f), (0.007f, -0.018f), (0f, -0.003f)).Turn(90f, 0f, 0f).Move(knot).Paint(silk).Mottle(0.2f, 200f));
    }

    private static Shape Sleeve(float from, float to, float scale) =>
        Shapes.Cylinder(Oval.X * scale, to - from, 16, 0.0015f).Turn(90f, 0f, 0f).Scale(1f, Oval.Y / Oval.X, 1f).Move(0f, 0f, from);

    private static Shape Cord() => Shapes.Sheet(4, Turns * 16, (across, along) =>
    {
        var angle = along * Turns * MathF.Tau;
        var swell = 0.96f + 0.17f * MathF.Sin(across * MathF.PI);
        var z = Scalar.Lerp(Pommel + 0.008f, KatanaModel.GuardAt - 0.012f, along) + (0.5f - across) * 0.021f;
        return new Vector3(MathF.Sin(-angle) * Oval.X * swell, MathF.Cos(angle) * Oval.Y * swell, z);
    }).TwoSided();
}
