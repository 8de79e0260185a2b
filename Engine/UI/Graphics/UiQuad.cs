namespace Lusoveld.Engine.UI;

/// <summary>One rectangle of an image's mesh: where it lies, and which share of the sprite it shows.</summary>
public readonly record struct UiQuad(Rect Area, Rect Uv, Color Color)
{
    public static readonly Rect WholeSprite = new(0f, 0f, 1f, 1f);

    /// <summary>The part of the quad between two vertical lines; it has no width when they miss it.</summary>
    public UiQuad Between(float left, float right)
    {
        left = MathF.Max(left, Area.Min.X);
        var width = MathF.Max(MathF.Min(right, Area.Max.X) - left, 0f);
        var uvPerUnit = Uv.Width / Area.Width;
        var uv = new Rect(Uv.X + (left - Area.X) * uvPerUnit, Uv.Y, width * uvPerUnit, Uv.Height);
        return new UiQuad(new Rect(left, Area.Y, width, Area.Height), uv, Color);
    }
}
