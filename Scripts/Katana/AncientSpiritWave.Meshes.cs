using Lusoveld.Abilities;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Katana;

// The wave's shapes, in its own frame: x across, y the normal of the swing's plane, z the way it flies.
public sealed partial class AncientSpiritWave
{
    private const int Segments = 32;
    private const int RingSegments = 48;
    private const float TipTaper = 0.7f;
    private const float RingInnerShare = 0.62f;
    private const float DefaultCorePosition = 0.86f;
    private const float DefaultGlowPeak = 0.6f;

    private readonly Mesh mesh = new("AncientSpiritWave");
    private readonly Mesh glowMesh = new("AncientSpiritGlow");
    private readonly Mesh ringMesh = new("AncientSpiritRing");

    /// <summary>A point on the crescent's inner or outer edge, where <paramref name="u"/> runs from -1 at one tip to 1 at the other.</summary>
    public static Vector3 GetEdgePoint(AncientSpiritSettings settings, bool outer, float u) => Crescent.Of(settings).GetEdgePoint(outer, u);

    /// <summary>1 in the middle, pinching to 0 at the tips.</summary>
    public static float GetTaper(float u) => MathF.Pow(MathF.Max(0f, 1f - u * u), TipTaper);

    /// <summary>The way the crescent's band rises from the swing's plane, leaning forward by some degrees.</summary>
    public static Vector3 GetHeightDirection(float lean) => new(0f, MathF.Cos(lean * Scalar.DegToRad), MathF.Sin(lean * Scalar.DegToRad));

    private static void BuildCrescent(Mesh target, Crescent crescent)
    {
        Vector3 rise = GetHeightDirection(crescent.Lean);
        BuildBand(target, Segments, new Vector3(0f, rise.Z, -rise.Y), (outer, along) => crescent.GetEdgePoint(outer, 2f * along - 1f));

        float height = crescent.Thickness / 2f + MathF.Abs(crescent.Bow);
        var extents = new Vector3(crescent.Width / 2f, height * rise.Y, height * rise.Z + crescent.Sag / 2f);
        target.Bounds = new Bounds(Vector3.Back * (crescent.Sag / 2f), 2f * extents + Vector3.One);
    }

    private static void BuildRing(Mesh target)
    {
        BuildBand(target, RingSegments, Vector3.Back, (outer, along) =>
            new Vector3(MathF.Cos(MathF.Tau * along), MathF.Sin(MathF.Tau * along), 0f) * (outer ? 1f : RingInnerShare));
        target.Bounds = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 0.1f));
    }

    /// <summary>A strip of quads between an inner and an outer edge, each given for a share of the way along.</summary>
    private static void BuildBand(Mesh target, int quads, Vector3 normal, Func<bool, float, Vector3> getEdgePoint)
    {
        Vector2[] uvs = [.. Enumerable.Range(0, 2 * (quads + 1)).Select(vertex => new Vector2((float)(vertex / 2) / quads, vertex % 2))];
        int[] quad = [0, 1, 2, 1, 3, 2];
        target.Clear();
        target.SetPositions(Array.ConvertAll(uvs, uv => getEdgePoint(uv.Y > 0f, uv.X)));
        target.SetNormals(Array.ConvertAll(uvs, _ => normal));
        target.SetUvs(0, uvs);
        target.SetTriangles([.. Enumerable.Range(0, quads).SelectMany(column => quad.Select(corner => 2 * column + corner))]);
    }

    private static void SetUp(MeshView? view, Mesh shape)
    {
        if (view is not null)
            (view.Mesh, view.CastsShadows, view.ReceivesShadows) = (shape, false, false);
    }

    private static float ReadMaterial(MeshView? view, ShaderProperty property, float fallback) =>
        view?.Material is { } material && material.Has(property) ? material.GetFloat(property) : fallback;

    private void BuildMeshes()
    {
        var crescent = Crescent.Of(settings);
        BuildCrescent(mesh, crescent);
        BuildCrescent(glowMesh, GetGlow(crescent));
        BuildRing(ringMesh);
        foreach (MeshView? view in renderers)
            SetUp(view, mesh);
        SetUp(glowRenderer, glowMesh);
        SetUp(ringRenderer, ringMesh);
    }

    /// <summary>A wider crescent, bowed so that its brightest line lies on the core of the one it surrounds.</summary>
    private Crescent GetGlow(Crescent crescent)
    {
        float core = ReadMaterial(renderers.FirstOrDefault(), "_CorePosition", DefaultCorePosition);
        float peak = ReadMaterial(glowRenderer, "_Peak", DefaultGlowPeak);
        float thickness = crescent.Thickness * settings.GlowThickness;
        float bow = crescent.Bow + (core - 0.5f) * crescent.Thickness - (peak - 0.5f) * thickness;
        return new Crescent(crescent.Width * settings.GlowWidth, crescent.Sag * settings.GlowWidth, thickness, bow, crescent.Lean);
    }

    private readonly record struct Crescent(float Width, float Sag, float Thickness, float Bow, float Lean)
    {
        public static Crescent Of(AncientSpiritSettings settings) =>
            new(settings.Width, settings.Sag, settings.Thickness, settings.Bow, settings.Lean);

        public Vector3 GetEdgePoint(bool outer, float u) =>
            new Vector3(Width / 2f * u, 0f, -Sag * u * u)
                + GetHeightDirection(Lean) * (GetTaper(u) * (Bow + (outer ? Thickness : -Thickness) / 2f));
    }
}
