/*
 * Covers the screen outside a chosen aspect with four black bars. The bars show only while the
 * letterbox is active and has an aspect above 0, so SetAspect and SetActive may come in either
 * order. Tick must be called regularly to follow changes of the screen's size.
 */
using Lusoveld.Dev;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;

namespace Lusoveld.Capture;

/// <summary>Black bars that give the picture another shape. They are part of the photo.</summary>
public sealed class PhotoModeLetterbox
{
    public const int SortingOrder = -100;

    private readonly UiCanvas canvas;
    private readonly UiRect[] bars;
    private float aspect;
    private bool isActive;
    private Vector2 layoutSize;

    private PhotoModeLetterbox(Node parent)
    {
        canvas = ToolCanvas.Create("PhotoModeLetterbox", parent, SortingOrder);
        bars = canvas.AddImages("Bar", Color.Black, ScreenFrame.SideCount);
    }

    public static PhotoModeLetterbox Create(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return new PhotoModeLetterbox(parent);
    }

    /// <summary>Width over height; 0 or less for no bars.</summary>
    public void SetAspect(float value)
    {
        aspect = MathF.Max(value, 0f);
        UpdateShown();
    }

    public void SetActive(bool value)
    {
        isActive = value;
        UpdateShown();
    }

    public void Tick()
    {
        // Bars are laid out in fractions of the screen, so a new size can change its shape and
        // make them wrong.
        if (canvas.Enabled && Screen.Size != layoutSize) UpdateLayout();
    }

    private void UpdateShown()
    {
        canvas.Enabled = isActive && aspect > 0f;
        if (canvas.Enabled) UpdateLayout();
    }

    private void UpdateLayout()
    {
        // Remembered so that Tick lays the bars out again only after another change.
        layoutSize = Screen.Size;
        ScreenFrame.Fit(aspect).CoverOutside(bars);
    }
}
