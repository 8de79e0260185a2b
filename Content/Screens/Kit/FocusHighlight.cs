using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Screens.Kit;

/// <summary>Fades a mark in while the pointer or the selection is on this node or anything in it.</summary>
internal sealed class FocusHighlight(Graphic mark, float alpha) : Component, IHoverHandler
{
    private const float FadeSeconds = 0.12f;

    /// <summary>Fainter, so that there is never any doubt about which row the keys act on.</summary>
    private const float HoverShare = 0.45f;

    private bool isHovered;

    public void OnPointerEnter() => isHovered = true;

    public void OnPointerExit() => isHovered = false;

    protected override void OnAfterFrame()
    {
        var share = UiEvents.Selected?.IsWithin(Node) == true ? 1f : isHovered ? HoverShare : 0f;
        mark.Alpha = Scalar.MoveTowards(mark.Alpha, alpha * share, alpha * Clock.UnscaledDeltaTime / FadeSeconds);
    }

    protected override void OnDisable() => (isHovered, mark.Alpha) = (false, 0f);
}
