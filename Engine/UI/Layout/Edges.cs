namespace Lusoveld.Engine.UI;

/// <summary>A distance for each side of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all)
        : this(all, all, all, all)
    {
    }

    public Edges(float sides, float topAndBottom)
        : this(sides, topAndBottom, sides, topAndBottom)
    {
    }

    /// <summary>The width and height that the edges take together.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);
}
