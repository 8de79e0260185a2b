namespace Lusoveld.Bamboo;

/// <summary>Everything one bake reads.</summary>
public sealed class BakeInput
{
    public required BambooFieldSettings Settings { get; init; }
    public required StalkAgeSettings AgeSettings { get; init; }

    /// <summary>The layout, row by row from the field's least z.</summary>
    public required Color32[] Pixels { get; init; }
    public required int LayoutWidth { get; init; }
    public required int LayoutHeight { get; init; }
    public required GroundHeightmap Ground { get; init; }

    /// <summary>Circles left bare: x and z are the centre, y is the radius.</summary>
    public required IReadOnlyList<Vector3>? ClearCircles { get; init; }
    public required ForestBoundary Boundary { get; init; }
    public required Vector3 Min { get; init; }
    public required Vector2 Size { get; init; }
    public required int Seed { get; init; }

    public int VariantCount => Math.Max(1, Settings.VariantCount);

    /// <summary>In radians.</summary>
    public float MaxLean => Settings.maxLeanDegrees * MathF.PI / 180f;
    public int GridX => Math.Max(1, Scalar.CeilToInt(Size.X / Settings.minSpacing));
    public int GridZ => Math.Max(1, Scalar.CeilToInt(Size.Y / Settings.minSpacing));
}
