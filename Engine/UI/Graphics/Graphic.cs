namespace Lusoveld.Engine.UI;

/// <summary>Something drawn in a rectangle, beneath the rectangle's children and later siblings.</summary>
public abstract class Graphic : UiElement
{
    /// <summary>The sRGB tint; channels above 1 count as 1.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether pointers stop here. Controls and scroll views catch them without any graphic.</summary>
    public bool CatchesPointer { get; set; }

    internal override bool Catches(Vector2 point, Rect area) => CatchesPointer && area.Contains(point);

    /// <summary>Draws in the rectangle's own space; the tint already holds the alpha of the groups above.</summary>
    internal abstract void Paint(Painter painter, Rect area, Color tint);
}
