using Lusoveld.Content.Models.Kit;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;
using Lusoveld.Maps;
using Lusoveld.Water;

namespace Lusoveld.Content.Maps;

/// <summary>The water in a map's stream bed, seen from above and from below.</summary>
internal static class StreamSurface
{
    private const float SectionSpacing = 1f;
    private const int StripsAcross = 8;

    /// <summary>Metres by which the sheet runs on under each bank, so that the ground draws the waterline.</summary>
    private const float BankOverlap = 0.5f;

    /// <summary>Metres of water that a panda wades through on top of what it steps over.</summary>
    private const float WadingMargin = 0.1f;

    /// <summary>Red and green: the slope of ripples. Blue: foam.</summary>
    private static readonly Texture Ripples = Texture.Paint("Ripples", 128, 128, PaintRipples, TextureFormat.Data);

    public static StreamWater? Build(MapDefinition map)
    {
        if (map.Stream is not { } course) return null;

        var node = new Node("Stream");
        var sections = Enumerable.Range(0, (int)(2f * course.HalfLength / SectionSpacing) + 1)
            .Select(section => section * SectionSpacing - course.HalfLength).ToArray();
        node.Add(new MeshView(CreateMesh(map, course, sections), CreateMaterial(map, course)) { CastsShadows = false });
        node.Add(new UnderwaterRendererFeature { material = new Material("Underwater") });
        AddDeepWater(node, course.PoolBounds);

        float[] widths = [.. sections.Select(course.HalfWidthAt)];
        return node.Add(new StreamWater
        {
            origin = course.Origin,
            direction = course.Direction,
            startAlong = sections[0],
            sectionSpacing = SectionSpacing,
            centerSides = [.. sections.Select(course.CenterSideAt)],
            leftWidths = widths,
            rightWidths = widths,
            surfaceHeights = [.. sections.Select(course.SurfaceHeightAt)],
            rapids = [.. sections.Select(course.RapidAt)],
        });
    }

    /// <summary>Pandas ford the brook but go around the pool: this block is buried wherever the water is shallow.</summary>
    private static void AddDeepWater(Node stream, Bounds pool)
    {
        new Node("Deep Water", stream) { Layer = GameLayers.DeepWater, Position = pool.Center + Vector3.Down * WadingMargin }
            .Add(new BoxCollider { Size = pool.Size });
        PhysicsWorld.SeparateLayers(GameLayers.DeepWater, GameLayers.Player);
        PhysicsWorld.SeparateLayers(GameLayers.DeepWater, GameLayers.CutPieces);
    }

    private static Material CreateMaterial(MapDefinition map, StreamCourse course) =>
        new Material("Water") { Blend = BlendMode.Premultiplied, IsTwoSided = true, Order = -1 }
            .With("_RippleMap", Ripples)
            .With("_Downstream", new Vector4(course.Direction, 0f, 0f))
            .With("_BankColor", map.Palette.Moss)
            .With("_BankHeight", map.Map == EMap.NettleField ? 2f : 7f)
            .With("_DeepColor", new Color(0.05f, 0.35f, 0.43f))
            .With("_ShallowColor", new Color(0.33f, 0.62f, 0.6f))
            .With("_CausticColor", new Color(0.9f, 1f, 0.85f));

    /// <summary>Each vertex's colour carries the depth, the rapid's strength, the stream's half width and how far left it lies.</summary>
    private static Mesh CreateMesh(MapDefinition map, StreamCourse course, float[] sections)
    {
        var sheet = new Shape();
        var seconds = 0f;
        foreach (var (section, along) in sections.Index())
        {
            // Ripples are laid out by the time the water takes to get there, so they hurry through rapids and idle in the pool.
            var (halfWidth, rapid) = (course.HalfWidthAt(along), course.RapidAt(along));
            seconds += SectionSpacing / (0.3f + 0.5f / halfWidth + 0.9f * rapid);
            for (var strip = 0; strip <= StripsAcross; strip++)
            {
                var left = (halfWidth + BankOverlap) * MathF.Sin((strip / (float)StripsAcross - 0.5f) * 2.2f) / MathF.Sin(1.1f);
                var point = course.PointAt(along, left);
                var facts = new Color(point.Y - map.Heights.Ground(point.XZ).Y, rapid, halfWidth, left);
                var (here, upstream) = (sheet.Vertices.Count, sheet.Vertices.Count - StripsAcross - 1);
                sheet.Vertices.Add(new ShapeVertex(point, Vector3.Up, facts, new Vector2(seconds, left)));
                if (section > 0 && strip > 0) sheet.Triangles.AddRange([upstream - 1, upstream, here, upstream - 1, here, here - 1]);
            }
        }

        return sheet.ToMesh("Stream");
    }

    private static Color PaintRipples(Vector2 uv)
    {
        const float Step = 1f / 128f;
        var slope = new Vector2(Wave(uv + new Vector2(Step, 0f)) - Wave(uv), Wave(uv + new Vector2(0f, Step)) - Wave(uv)) * 7f;
        var foam = 0.5f * Noise.Tiling(uv, 9) + 0.3f * Noise.Tiling(uv, 22) + 0.2f * Noise.Tiling(uv, 47);
        return new Color(0.5f + slope.X, 0.5f + slope.Y, foam);

        static float Wave(Vector2 at)
        {
            at -= Vector2.Truncate(at);
            return 0.7f * Noise.Tiling(at, 7) + 0.3f * Noise.Tiling(at, 16);
        }
    }
}
