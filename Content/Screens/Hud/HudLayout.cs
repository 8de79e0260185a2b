using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Screens.Hud;

/// <summary>The places of those parts of the HUD that have to make way for touch controls. Tops are measured down from the screen's top.</summary>
internal sealed record HudLayout(
    bool HasFiguresOnRight, float FigureTop, float BlessingTop, float TutorialTop, float LoreWidth,
    Vector2 AbilityAnchor, Vector2 AbilityOffset, float AbilityGap)
{
    /// <summary>The abilities lie at the bottom left, where the sword is not.</summary>
    public static readonly HudLayout Open = new(
        HasFiguresOnRight: true, FigureTop: 40f, BlessingTop: 124f, TutorialTop: 96f, LoreWidth: 1200f,
        Anchor.BottomLeft, new Vector2(CornerHud.Margin, CornerHud.Margin + 12f), AbilityGap: 14f);

    /// <summary>Thumbs have the right side and the bottom corners, and an ability is labelled with a word where it had a key.</summary>
    public static readonly HudLayout AroundTouchControls = new(
        HasFiguresOnRight: false, FigureTop: 104f, BlessingTop: 312f, TutorialTop: 156f, LoreWidth: 760f,
        Anchor.Top, new Vector2(0f, -24f), AbilityGap: 40f);

    public Vector2 FigureCorner => HasFiguresOnRight ? Anchor.TopRight : Anchor.TopLeft;

    /// <summary>The sign of x that leads from the figures' side towards the middle.</summary>
    public float Inward => HasFiguresOnRight ? -1f : 1f;
}
