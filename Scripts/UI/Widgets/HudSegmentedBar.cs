using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>Cuts the image on its node into segments. The gaps belong to the full bar, so they stay put while a fill grows.</summary>
public sealed class HudSegmentedBar : UiElement, IMeshEffect
{
    private const float MaxGapShare = 0.8f;

    /// <summary>Its left and right edges are the bar's empty and full ends.</summary>
    internal UiRect? fullBar;

    internal int segments = 6;
    internal float gap = 6f;

    public void ModifyMesh(List<UiQuad> mesh)
    {
        if (!IsActiveAndEnabled || mesh.Count == 0 || fullBar == null)
        {
            return;
        }

        var (own, full, color) = (Rect.Area, fullBar.BoundsIn(Rect), mesh[0].Color);
        mesh.Clear();
        if (fullBar.Size.X <= 0f || own.Width <= 0f)
        {
            return;
        }

        var whole = new UiQuad(own, UiQuad.WholeSprite, color);
        var count = Math.Max(segments, 1);
        var pitch = full.Width / count;
        for (var i = 0; i < count; i++)
        {
            var gapAfter = i < count - 1 ? MathF.Min(gap, MaxGapShare * pitch) : 0f;
            if (whole.Between(full.X + pitch * i, full.X + pitch * (i + 1) - gapAfter) is { Area.Width: > 0f } quad)
            {
                mesh.Add(quad);
            }
        }
    }
}
