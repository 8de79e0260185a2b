using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;

namespace Lusoveld.Capture;

/// <summary>The largest centred frame of some aspect, in fractions of the screen from its bottom left.</summary>
internal readonly record struct ScreenFrame(float Left, float Bottom)
{
    public const int SideCount = 4;

    public float Right => 1f - Left;

    public float Top => 1f - Bottom;

    /// <summary>An aspect of 0 frames the whole screen.</summary>
    public static ScreenFrame Fit(float aspect)
    {
        var ratio = aspect > 0f ? aspect * Screen.Height / Screen.Width : 1f;
        return new ScreenFrame((1f - MathF.Min(ratio, 1f)) / 2f, (1f - MathF.Min(1f / ratio, 1f)) / 2f);
    }

    /// <summary>Lays four rectangles over what is outside: left, right, bottom and top.</summary>
    public void CoverOutside(UiRect[] sides)
    {
        sides[0].Span(Vector2.Zero, new Vector2(Left, 1f));
        sides[1].Span(new Vector2(Right, 0f), Vector2.One);
        sides[2].Span(new Vector2(Left, 0f), new Vector2(Right, Bottom));
        sides[3].Span(new Vector2(Left, Top), new Vector2(Right, 1f));
    }
}
