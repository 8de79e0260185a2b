using Lusoveld.Content.Models.Kit;

namespace Lusoveld.Content.Models.Katanas;

/// <summary>The outline of a blade. Its mesh carries u from the edge (0) to the back (1) and v from the guard (0) to the point (1).</summary>
internal sealed record BladeForm
{
    private const int Rings = 72;

    /// <summary>From the edge to the back: how far across, and what share of the full thickness.</summary>
    private static readonly (float Across, float Thickness)[] Section = [(0f, 0f), (0.3f, 0.55f), (0.68f, 1f), (0.94f, 0.8f), (1f, 0f)];

    public float Length { get; init; } = KatanaModel.TipAt - KatanaModel.GuardAt;

    /// <summary>Metres by which the point sweeps back.</summary>
    public float Curve { get; init; } = 0.055f;

    /// <summary>From edge to back, at each share of the length.</summary>
    public Func<float, float> Width { get; init; } = along => 0.038f - 0.009f * along;

    /// <summary>Shifts the whole section towards the back, for blades that wave or jag.</summary>
    public Func<float, float> Wander { get; init; } = _ => 0f;

    /// <summary>The share of the length over which the edge closes to the point.</summary>
    public float Point { get; init; } = 0.075f;

    /// <summary>Whether the point is a rounded belly or a straight chisel.</summary>
    public bool IsPointRound { get; init; } = true;

    public Shape Forge() => new(Face(), Face().Scale(1f, -1f, 1f));

    private Shape Face() => Shapes.Sheet(Section.Length - 1, Rings, (u, v) => PointAt(SectionAt(u), Along(v)), creaseAngle: 9f)
        .Change(vertex => vertex with { Uv = new Vector2(SectionAt(vertex.Uv.X).Across, Along(vertex.Uv.Y)) });

    private static (float Across, float Thickness) SectionAt(float u) => Section[Scalar.RoundToInt(u * (Section.Length - 1))];

    // Rings crowd towards the point, where the outline turns fastest.
    private static float Along(float v) => 1f - MathF.Pow(1f - v, 1.35f);

    private Vector3 PointAt((float Across, float Thickness) section, float along)
    {
        var closing = Scalar.InverseLerp(1f - Point, 1f, along);
        var remaining = IsPointRound ? MathF.Pow(1f - closing * closing, 0.7f) : 1f - closing;
        var back = Width(0f) / 2f + Curve * along * along + Wander(along);
        var thickness = 0.0045f * (1f - 0.3f * along) * remaining * section.Thickness;
        return new Vector3(back - Width(along) * remaining * (1f - section.Across), thickness, KatanaModel.GuardAt + Length * along);
    }
}
