using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>Moves the run card to the middle of the screen, enlarged, and back to where it lay.</summary>
public sealed class EndScreenCardSpotlight : UiElement
{
    private const float SpotlightScale = 1.3f;

    private Placement? captured;

    public void SetSpotlight(bool isOn)
    {
        var home = captured ??= new Placement(Rect.AnchorMin, Rect.AnchorMax, Rect.Pivot, Rect.Position, Rect.SizeDelta, Rect.Scale);
        (Rect.AnchorMin, Rect.AnchorMax, Rect.Pivot, Rect.Position, Rect.SizeDelta, Rect.Scale) =
            isOn ? new Placement(Anchor.Center, Anchor.Center, Anchor.Center, Vector2.Zero, Rect.SizeDelta, new Vector2(SpotlightScale)) : home;
    }

    private readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size, Vector2 Scale);
}
