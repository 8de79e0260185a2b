using Lusoveld.Content.Models.Kit;

namespace Lusoveld.Content.Models.Pandas;

/// <summary>The parts of a panda, each about its own pivot and facing +z. Fineness runs from 1, up close, down to about a quarter.</summary>
internal static class PandaShapes
{
    public const float LegLength = 0.23f;

    private const float SmoothAllOver = 180f;
    private static readonly Vector3 SkullCenter = new(0f, 0.075f, 0.125f);
    private static readonly Vector3 MuzzleCenter = SkullCenter + new Vector3(0f, -0.062f, 0.158f);
    private static readonly Color Ink = Color.Hex(0x1A1519);

    public static Vector3 Mouth => MuzzleCenter + new Vector3(0f, -0.03f, 0.06f);

    /// <summary>The point of the head that lies in a direction, given in degrees to the right and upward.</summary>
    public static Vector3 OnHead(float yaw, float rise) => Skull(Quaternion.Euler(-rise, yaw, 0f) * Vector3.Forward);

    /// <summary>A pear lying down, dark over the shoulders and down the chest.</summary>
    public static Shape Body(float fineness) => Ball(1f, 26, fineness).Turn(90f, 0f, 0f)
        .Bend(p => new Vector3(p.X * (0.25f - 0.035f * p.Z), p.Y * (0.222f - 0.018f * p.Z), p.Z * 0.305f - 0.035f), SmoothAllOver)
        .Fur(p => new Vector2(MathF.Min(0f, p.Z - 0.115f + 0.16f * p.Y) / (0.095f - 0.1f * p.Y), 0f))
        .Stain(Color.Hex(0xE2D3B8), vertex => Scalar.SmoothRamp(0f, 0.22f, -vertex.Position.Y) * 0.6f);

    public static Shape Head(float fineness)
    {
        var head = Ball(1f, 36, fineness).Fur(EyePatch)
            .Stain(PandaCoat.Pink, vertex => Blush(vertex.Position))
            .Bend(Skull, SmoothAllOver)
            .Add(Ball(1f, 18, fineness).Scale(0.088f, 0.062f, 0.07f).Move(MuzzleCenter).PaleFur(), Nose(fineness));
        return fineness > 0.75f ? head.Add(Smile(), Tuft()) : head;
    }

    public static Shape Ear(float fineness) => Ball(1f, 16, fineness).Scale(0.074f, 0.072f, 0.04f).DarkFur()
        .Add(Ball(1f, 12, fineness).Scale(0.042f, 0.042f, 0.014f).Move(0f, 0.002f, 0.028f).Bare(Color.Hex(0x4A3A40)))
        .Move(0f, 0.036f, 0f);

    /// <summary>Nearly all pupil, with two glints. Squeezed flat, its white rim becomes the line of a shut eye.</summary>
    public static Shape Eye(float side) => new Shape(
        Lens(0.0335f, 0f, 0f, 0f, 16).Bare(PandaCoat.Cream, glow: 0.1f),
        Lens(0.031f, -0.003f * side, 0.002f, 0.004f, 16).Bare(Color.Hex(0x54301C), gloss: 0.3f, glow: 0.3f),
        Lens(0.026f, -0.003f * side, 0.005f, 0.0075f, 14).Bare(Color.Hex(0x0D090B), gloss: 0.3f),
        Lens(0.01f, 0.007f, 0.013f, 0.0145f, 10).Bare(Color.White, glow: 3f),
        Lens(0.0048f, -0.012f, -0.009f, 0.0148f, 8).Bare(Color.White, glow: 2f))
        .Scale(1f, 1.08f, 1f);

    /// <summary>A stump that swells into a paw, with pads that show when it sits.</summary>
    public static Shape Leg(float girth, float fineness)
    {
        var leg = Shapes.Lathe(
                Sides(16, fineness),
                (0f, -LegLength), (0.6f * girth, -LegLength), (0.84f * girth, -0.215f), (0.93f * girth, -0.18f), (0.92f * girth, -0.11f),
                (girth, -0.02f), (0.9f * girth, 0.045f), (0.55f * girth, 0.09f), (0f, 0.105f))
            .Bend(p => p with { Z = p.Z + Scalar.SmoothRamp(0.12f, 0.2f, -p.Y) * MathF.Max(0f, p.Z) * 0.3f }, SmoothAllOver)
            .DarkFur();
        return fineness > 0.75f ? leg.Add(Pad(0.033f, 0f, -0.008f), Pad(0.013f, 0f, 0.05f), Pad(0.012f, 0.031f, 0.038f).Symmetric()) : leg;
    }

    public static Shape Tail(float fineness) => Ball(0.058f, 12, fineness).Move(0f, 0.01f, -0.03f).PaleFur();

    private static int Sides(int upClose, float fineness) => Math.Max(5, Scalar.RoundToInt(upClose * fineness));

    private static Shape Ball(float radius, int sides, float fineness) => Shapes.Sphere(1f, Sides(sides, fineness)).Scale(radius);

    /// <summary>Wider than it is tall, and widest at the cheeks.</summary>
    private static Vector3 Skull(Vector3 direction)
    {
        var cheeks = MathF.Exp(-MathF.Pow((direction.Y + 0.38f) / 0.42f, 2f));
        return SkullCenter + direction * new Vector3(0.222f + 0.03f * cheeks, 0.192f, 0.188f + 0.008f * cheeks);
    }

    /// <summary>Degrees out from the middle of the face, to either side, and up from it.</summary>
    private static Vector2 OnFace(Vector3 direction) =>
        new Vector2(MathF.Atan2(MathF.Abs(direction.X), direction.Z), MathF.Atan2(direction.Y, direction.XZ.Length())) * Scalar.RadToDeg;

    /// <summary>An oval that droops outward, which is what makes a panda look so mild.</summary>
    private static Vector2 EyePatch(Vector3 direction) =>
        Vector2.Transform(OnFace(direction) - new Vector2(28f, -1.5f), Matrix3x2.CreateRotation(-0.55f)) / new Vector2(14.5f, 20f);

    private static float Blush(Vector3 direction) =>
        0.7f * (1f - Scalar.SmoothRamp(4f, 19f, Vector2.Distance(OnFace(direction), new Vector2(49f, -24f))));

    private static Shape Nose(float fineness) => Ball(1f, 14, fineness)
        .Bend(p => p with { X = p.X * (1f + 0.4f * p.Y) }, SmoothAllOver).Scale(0.03f, 0.02f, 0.018f).Turn(-20f, 0f, 0f)
        .Move(MuzzleCenter + new Vector3(0f, 0.022f, 0.06f)).Bare(Ink, gloss: 0.55f);

    private static Shape Smile()
    {
        var lip = Shapes.Path(
            10, OnMuzzle(0f, 0.008f), OnMuzzle(0.002f, -0.009f), OnMuzzle(0.018f, -0.02f), OnMuzzle(0.036f, -0.016f), OnMuzzle(0.046f, -0.005f));
        var tongue = Ball(1f, 10, 1f).Scale(0.015f, 0.015f, 0.005f).Turn(22f, 0f, 0f).Move(OnMuzzle(0f, -0.022f) + Vector3.Back * 0.002f);
        return Shapes.Tube(lip, 0.003f, 5).Symmetric().Bare(Ink).Add(tongue.Bare(Color.Hex(0xE2707E)));

        static Vector3 OnMuzzle(float x, float y) =>
            MuzzleCenter + new Vector3(x, y, 0.07f * MathF.Sqrt(1f - new Vector2(x / 0.088f, y / 0.062f).LengthSquared()));
    }

    private static Shape Tuft()
    {
        return new Shape(Lock(0.058f, -18f, 0f), Lock(0.04f, 12f, -0.018f), Lock(0.046f, -52f, 0.014f)).Move(OnHead(0f, 72f)).PaleFur();

        static Shape Lock(float length, float lean, float x) =>
            Shapes.Lathe(7, (0.02f, -0.015f), (0.018f, 0.3f * length), (0.012f, 0.7f * length), (0.006f, 0.93f * length), (0f, length))
                .Turn(15f, 0f, lean).Move(x, -0.006f, 0f);
    }

    private static Shape Lens(float radius, float x, float y, float z, int sides) =>
        Shapes.Sphere(1f, sides).Turn(90f, 0f, 0f).Scale(radius, radius, 0.35f * radius).Move(x, y, z);

    private static Shape Pad(float radius, float x, float z) =>
        Shapes.Sphere(1f, 9).Scale(radius * 1.1f, 0.006f, radius).Move(x, -LegLength + 0.001f, z).Bare(PandaCoat.Pink.Brightened(0.85f));
}
