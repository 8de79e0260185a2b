using Lusoveld.Content.Models.Kit;

namespace Lusoveld.Content.Models.Props;

/// <summary>The timber, stone, bamboo and rope that the props are built of, coloured and grained.</summary>
internal static class Stock
{
    public static readonly Color Cedar = Color.Hex(0xB08558);
    public static readonly Color Smoked = Color.Hex(0x705038);
    public static readonly Color Weathered = Color.Hex(0xAE9878);
    public static readonly Color Granite = Color.Hex(0xA5A7A2);
    public static readonly Color Moss = Color.Hex(0x66873A);
    public static readonly Color Straw = Color.Hex(0xDDBE78);
    public static readonly Color DryBamboo = Color.Hex(0xC4B068);
    public static readonly Color Vermilion = Color.Hex(0xDB462B);
    public static readonly Color Indigo = Color.Hex(0x3F5680);
    public static readonly Color Ink = Color.Hex(0x2A2628);
    public static readonly Color Paper = Color.Hex(0xF6EEDA);
    public static readonly Color Gold = Color.Hex(0xE6B64E);
    public static readonly Color Flame = Color.Hex(0xFFA94D);

    private const float GrainPerMetre = 1.7f;
    private const float FibreLength = 14f;
    private const float RopeTwistsPerMetre = 14f;

    /// <summary>A board or block about its middle, with the grain along its longest side.</summary>
    public static Shape Board(float width, float height, float depth, Color color, float bevel = 0.012f)
    {
        var board = height >= MathF.Max(width, depth) ? Upright(width, height, depth, bevel)
            : width >= depth ? Upright(height, width, depth, bevel).Turn(0f, 0f, 90f)
            : Upright(width, depth, height, bevel).Turn(90f, 0f, 0f);
        return board.Paint(color);
    }

    /// <summary>A timber between two points. No two come out quite the same shade.</summary>
    public static Shape Timber(Vector3 from, Vector3 to, float width, float height, Color color) =>
        Upright(width, Vector3.Distance(from, to), height, MathF.Min(width, height) * 0.14f, Chance(from + to))
            .Paint(color.Brightened(0.88f + 0.24f * Chance(from - 2f * to))).Laid(from, to);

    /// <summary>A dry bamboo pole, with its nodes.</summary>
    public static Shape Pole(Vector3 from, Vector3 to, float radius, Color? color = null)
    {
        var length = Vector3.Distance(from, to);
        var joints = Math.Max(1, (int)(length / 0.45f));
        var nodes = Enumerable.Range(0, joints).Select(joint => length * (joint + 0.5f) / joints)
            .SelectMany(y => new[] { (radius, y - 0.02f), (radius * 1.2f, y), (radius, y + 0.02f) });
        var skin = color ?? DryBamboo;
        return Shapes.Lathe(6, [(0f, 0f), (radius, 0f), .. nodes, (radius, length), (0f, length)])
            .Paint(vertex => vertex.Position.XZ.Length() > radius * 1.1f ? skin.Brightened(0.65f) : skin)
            .Grained().Move(0f, -length / 2f, 0f).Laid(from, to);
    }

    /// <summary>Two strands twisted along a smooth path through the points.</summary>
    public static Shape Rope(float radius, params Vector3[] points)
    {
        var length = points.Zip(points.Skip(1), Vector3.Distance).Sum();
        var twists = length * MathF.Min(RopeTwistsPerMetre, 0.16f / radius) * 0.5f;
        return Shapes.Loft(Shapes.Path(Math.Max(6, (int)(twists * 6f)), points), along => Strands(radius, along * twists * 360f), 100f)
            .Paint(vertex => Straw.Brightened(0.9f + 0.16f * MathF.Cos(vertex.Uv.X * 2f * MathF.Tau))).Speckled();
    }

    /// <summary>A dressed stone standing on the origin.</summary>
    public static Shape Block(float width, float height, float depth, float bevel = 0.03f) =>
        Shapes.Box(width, height, depth, bevel, rings: 2).Move(0f, height / 2f, 0f).Roughen(bevel * 0.5f, 3f, creaseAngle: 30f)
            .Paint(Granite).Speckled();

    /// <summary>A natural stone with a level top at the given height, sunk well into the ground.</summary>
    public static Shape Flagstone(float width, float top, float depth, int seed) => Shapes
        .Lathe(9, (0.5f, -0.25f), (0.52f, top - 0.05f), (0.45f, top), (0.22f, top + 0.005f), (0f, top + 0.005f))
        .Bend(point => point * new Vector3(width, 1f,
            depth) * (Vector3.One + new Vector3(0.5f, 0f, 0.5f) * (Noise.Solid(point.Flat * 2.4f + new Vector3(seed * 7.3f)) - 0.5f)), 35f)
        .Paint(Granite.Brightened(0.8f + 0.2f * Noise.Hash(seed))).Speckled();

    /// <summary>The zigzag of folded paper that marks a thing as sacred, hanging from the origin.</summary>
    public static Shape Streamer(float length) => new Shape(Enumerable.Range(0, 4).Select(fold =>
        Shapes.Box(0.22f, 0.3f, 0.01f, 0.002f).Turn(0f, fold % 2 * 20f, 14f).Move(fold % 2 * 0.13f, -0.14f - 0.24f * fold, 0f)))
            .Scale(length).Paint(Paper).Plain();

    extension(Shape shape)
    {
        /// <summary>Lays fibres along y.</summary>
        public Shape Grained(float offset = 0f) => shape.Change(vertex => vertex with
        {
            Uv = new Vector2(vertex.Position.X + 1.37f * vertex.Position.Z,
                vertex.Position.Y / FibreLength) * GrainPerMetre + new Vector2(offset),
        });

        /// <summary>Lays fibres along x across a face that looks up, as they lie on the top of a wide board.</summary>
        public Shape GrainedAcross() => shape.Change(vertex => vertex with
        {
            Uv = new Vector2(1.37f * vertex.Position.Z, vertex.Position.X / FibreLength) * GrainPerMetre,
        });

        /// <summary>Lays an even speckle, each face taking it from the side that it most nearly looks to.</summary>
        public Shape Speckled() => shape.ChangeByFace((vertex, facing) =>
        {
            var (at, side) = (vertex.Position, Vector3.Abs(facing));
            return vertex with { Uv = side.Y >= MathF.Max(side.X, side.Z) ? at.XZ : new Vector2(side.X > side.Z ? at.Z : at.X, at.Y) };
        });

        /// <summary>Without grain, and as cloth, without movement.</summary>
        public Shape Plain() => shape.Change(vertex => vertex with { Uv = Vector2.Zero });

        /// <summary>Moss in patches, wherever rain lies and near the ground.</summary>
        public Shape Mossy(float amount = 1f) => shape.Mottle(0.13f, 2.5f).Stain(Moss, vertex => amount * Scalar.SmoothRamp(
            0.42f, 0.8f, Noise.Solid(vertex.Position * 2.6f) * (0.55f + 0.65f * MathF.Max(vertex.Normal.Y, 1.2f - vertex.Position.Y * 3f))));

        /// <summary>Turns a thing that stands along y about its middle, so that it runs between two points.</summary>
        private Shape Laid(Vector3 from, Vector3 to) => shape.Turn(90f, 0f, 0f).Turn(Quaternion.LookRotation(to - from)).Move((from + to) / 2f);
    }

    private static Shape Upright(float width, float height, float depth, float bevel, float grainOffset = 0f) =>
        Shapes.Box(width, height, depth, bevel, rings: Math.Clamp((int)(height / 0.7f), 1, 4)).Grained(grainOffset);

    private static Vector2[] Strands(float radius, float twist) =>
        [.. Enumerable.Range(0, 4).Select(corner => Vector3.FromYaw(twist - 90f * corner).XZ * radius * (corner % 2 == 0 ? 1.25f : 0.8f))];

    private static float Chance(Vector3 place) => Noise.Hash((int)(place.X * 97f + place.Y * 61f), (int)(place.Z * 89f));
}
