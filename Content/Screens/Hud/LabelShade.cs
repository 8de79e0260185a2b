using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Screens.Hud;

/// <summary>Keeps a picture behind a label as large as its text is, and as visible. The two have the same parent.</summary>
internal sealed class LabelShade(Label label, Image shade) : Component
{
    private readonly float opacity = shade.Alpha;

    /// <summary>After the panels that write their labels late in the frame.</summary>
    protected override int ExecutionOrder => 2000;

    protected override void OnAfterFrame()
    {
        shade.Alpha = label.Enabled && label.Text.Length > 0 ? label.Alpha * opacity : 0f;
        if (shade.Alpha <= 0f) return;

        var text = label.TextArea;
        shade.Rect.LocalPosition = label.Rect.LocalPosition + text.Center * label.Rect.Scale;
        (shade.Rect.SizeDelta, shade.Rect.Scale) = (text.Size, label.Rect.Scale);
    }
}
