/*
 * Brings the touch graphics in line with one TouchOverlayFrame. Render is the entry point: for
 * each graphic it first sets visibility through Show, and places, colours and labels it when it is
 * shown. The array indexes carry the meaning: buttons and the frame's per-control spans go by
 * TouchAction, toolbar and ToolbarBounds by TouchToolbarItem. Words and lettering come from the
 * shared language and font fields, so FollowLanguage runs ahead of everything that writes text.
 */
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;
using View = Lusoveld.Android.TouchController.View;

namespace Lusoveld.Android;

/// <summary>Draws the touch controls and the layout editor above everything else. It reads no input.</summary>
public sealed partial class TouchOverlay : IDisposable
{
    /// <summary>
    /// SkipIcon and BackIcon index the same glyphs array that the other controls index by their
    /// TouchAction value, so reordering that array means changing these too.
    /// </summary>
    private const int SkipIcon = 10;
    private const int BackIcon = 11;
    private const float DimmedIconAlpha = 0.52f;

    private static readonly Color Idle = new Color32(206, 213, 189, 216);
    private static readonly Color Pressed = new Color32(246, 217, 134);
    private static readonly Color Disabled = new Color32(166, 171, 160, 112);
    private static readonly Color Conflict = new Color32(247, 126, 95, 252);
    private static readonly Color Paper = new Color32(249, 242, 218);
    private static readonly Color ToolbarColor = new Color32(41, 54, 43, 244);
    private static readonly Color SaveColor = new Color32(96, 116, 72, 252);
    private static readonly Color ShadeColor = new Color32(10, 16, 12, 188);
    private static readonly Color ThumbColor = new Color32(255, 236, 173, 238);
    private static readonly Color ShortcutColor = new Color32(244, 218, 154);

    public void Render(in TouchOverlayFrame frame)
    {
        FollowLanguage();
        // Visible, Bounds, Dimmed and Overlapping need an entry for each button, because a shorter
        // span throws here or in RenderControl.
        for (var i = 0; i < buttons.Length; i++)
        {
            // Show hands back its flag, so a hidden control skips layout and text and is brought
            // up to date in the frame that shows it again.
            if (Show(buttons[i].Frame, frame.Visible[i])) RenderControl((TouchAction)i, frame);
        }

        RenderThumb(frame);
        RenderToolbar(frame);
        if (Show(editorShade, frame.IsEditor)) SetBox(editorShade, new Rect(0f, 0f, Screen.Width, Screen.Height));
        if (Show(editorHint, frame.IsEditor)) RenderEditorHint(frame);
    }

    public void Dispose() => root.Destroy();

    /// <summary>
    /// Sizes everything from the control's width alone, so the parts keep their proportions when
    /// the layout editor resizes it. At a width of 200 the icon is 110 square with an offset of 32,
    /// and the caption is 188 by 46 with an offset of -28.
    /// </summary>
    private void RenderControl(TouchAction action, in TouchOverlayFrame frame)
    {
        var i = (int)action;
        var (plateImage, icon, caption, shortcut) = buttons[i];
        var width = frame.Bounds[i].Width;
        SetBox(plateImage, frame.Bounds[i]);
        plateImage.Color = PlateColor(action, frame);

        icon.Sprite = glyphs[Glyph(action, frame.View)];
        // Without a sprite the image is switched off, which leaves the plate and its two texts.
        icon.Enabled = icon.Sprite is not null;
        icon.Alpha = frame.Dimmed[i] ? DimmedIconAlpha : 1f;
        PlaceChild(icon, new Vector2(0f, 0.16f) * width, new Vector2(0.55f) * width);
        PlaceChild(caption, new Vector2(0f, -0.14f) * width, new Vector2(0.94f, 0.23f) * width);
        PlaceChild(shortcut, new Vector2(0f, -0.33f) * width, new Vector2(0.88f, 0.17f) * width);
        // English captions are set smaller than the others: 34.8 against 41 at a width of 200.
        UpdateText(caption, Caption(action, language, frame.View), (language == Language.English ? 0.174f : 0.205f) * width);
        UpdateText(shortcut, Shortcut(action, language, frame.View), 0.16f * width);
    }

    private void RenderThumb(in TouchOverlayFrame frame)
    {
        const int stick = (int)TouchAction.Move;
        var width = frame.Bounds[stick].Width;
        // In play the thumb shows just while Move is pressed; in the editor it needs no touch.
        // With Stick at (1, 0) and a width of 200 it sits 58 along x and is 80 square.
        if (Show(thumb, frame.Visible[stick] && (frame.IsEditor || frame.IsPressed(TouchAction.Move))))
            PlaceChild(thumb, frame.Stick * 0.29f * width, new Vector2(0.4f * width));
    }

    private void RenderToolbar(in TouchOverlayFrame frame)
    {
        for (var i = 0; i < toolbar.Length; i++)
        {
            var (button, caption) = toolbar[i];
            // Outside the editor just entry 0 can show, and then it carries the words of the edit
            // entry in place of its editor word.
            if (!Show(button, frame.IsEditor || (i == 0 && frame.HasEditEntry))) continue;

            SetBox(button, frame.ToolbarBounds[i]);
            button.Color = i == (int)TouchToolbarItem.Save ? SaveColor : ToolbarColor;
            UpdateText(caption, frame.IsEditor ? ToolbarWord(i, language) : EditEntryWord(language), 0.36f * frame.ToolbarBounds[i].Height);
        }
    }

    private void RenderEditorHint(in TouchOverlayFrame frame)
    {
        // At density 2 with the toolbar at Y 900, the strip starts at 844 and is 46 high, which
        // leaves a gap of 10 before the buttons.
        SetBox(editorHint, new Rect(frame.SafeArea.X, frame.ToolbarBounds[0].Y - 28f * frame.Density, frame.SafeArea.Width, 23f * frame.Density));
        editorHint.Color = frame.HasOverlapWarning ? Conflict : Paper;
        UpdateText(editorHint, frame.HasOverlapWarning ? OverlapWarning(language) : Instructions(language), 16f * frame.Density);
    }

    private void UpdateText(Label label, string text, float fontSize) => (label.Text, label.FontSize, label.Font) = (text, fontSize, font);

    /// <summary>
    /// The order of the tests is the priority: an overlap in the editor beats a press or selection,
    /// and those beat dimming. A held control that is also dimmed gets the Pressed plate, though
    /// RenderControl still fades its icon.
    /// </summary>
    private static Color PlateColor(TouchAction action, in TouchOverlayFrame frame)
    {
        if (frame.IsEditor && frame.Overlapping[(int)action]) return Conflict;
        if (frame.IsPressed(action) || (frame.IsEditor && action == frame.Selected)) return Pressed;
        return frame.Dimmed[(int)action] ? Disabled : Idle;
    }

    /// <summary>
    /// Pause alone changes its icon with the view; the other controls use their enum value as the
    /// index.
    /// </summary>
    private static int Glyph(TouchAction action, View view) => (action, view) switch
    {
        (TouchAction.Pause, View.Intro) => SkipIcon,
        (TouchAction.Pause, View.Menu) => BackIcon,
        _ => (int)action,
    };

    /// <summary>
    /// Touches the node on a change alone, and returns the flag so that callers can use it as the
    /// condition for drawing.
    /// </summary>
    private static bool Show(Graphic graphic, bool isShown)
    {
        if (graphic.Node.IsActiveSelf != isShown) graphic.Node.SetActive(isShown);
        return isShown;
    }

    /// <summary>
    /// Turns a pixel rectangle into a centre and a size: one at (0, 0) measuring 200 by 100 is
    /// placed at (100, 50).
    /// </summary>
    private static void SetBox(Graphic graphic, Rect pixels) => PlaceChild(graphic, pixels.Center, pixels.Size);

    private static void PlaceChild(Graphic graphic, Vector2 center, Vector2 size) =>
        (graphic.Rect.Position, graphic.Rect.SizeDelta) = (center, size);
}
