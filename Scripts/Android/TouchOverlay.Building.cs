/*
 * Builds the overlay's graphics once, in the constructor, under a root with its own canvas.
 * MakeHidden makes the parts that are placed in screen pixels and leaves them inactive; MakeChild
 * hangs icons, labels and the stick's thumb on them, so that these show and hide with their
 * parent. The plate is computed pixel by pixel and shared by the controls and the thumb, while the
 * icons are cut from an atlas.
 */
using Lusoveld.Engine.UI;

namespace Lusoveld.Android;

public sealed partial class TouchOverlay
{
    private const int SortOrder = 30000;
    private const int PlateSize = 128;
    private const int IconColumns = 4;
    private const int IconRows = 3;
    private const float IconInset = 0.04f;
    /// <summary>
    /// Well below the disc's own alpha of 182 / 255, about 0.71, but above the zero alpha in the
    /// corners of the plate's square, so that the corners do not catch the pointer.
    /// </summary>
    private const float PlateHitAlpha = 0.02f;

    /// <summary>The share of a toolbar button that stays clear at each side; a longer word shrinks.</summary>
    private const float ToolbarTextInset = 0.05f;

    private readonly Node root;
    private readonly Sprite plate = new(PlateSize, PlateSize, MakePlate);
    private readonly Sprite?[] glyphs;
    private readonly Image editorShade;
    private readonly Widget[] buttons;
    private readonly Image thumb;
    private readonly (Image Button, Label Caption)[] toolbar;
    private readonly Label editorHint;

    public TouchOverlay(Node parent, Sprite? hudIcons)
    {
        root = UiRect.Create("Touch Overlay", parent).Node;
        root.Add(new UiCanvas { SortOrder = SortOrder });
        glyphs = LoadHudIcons(hudIcons);

        editorShade = MakeHidden("Layout Editor Backdrop", new Image { Color = ShadeColor, CatchesPointer = true });
        // Built in the order of TouchAction, so that an action's number is its index. The thumb
        // hangs on the Move widget and therefore has to come after this.
        buttons = [.. Enumerable.Range(0, (int)TouchAction.Count).Select(i => MakeWidget((TouchAction)i))];
        thumb = MakeChild("Stick Thumb", buttons[(int)TouchAction.Move].Frame.Node, new Image { Sprite = plate, Color = ThumbColor });
        // Puts the thumb ahead of the glyph and the labels, which MakeWidget added to the plate
        // earlier.
        thumb.Node.MoveToFirst();
        thumb.Node.SetActive(false);
        // The numbers from 1 go only into the node names; the array itself is indexed from 0.
        toolbar = [.. Enumerable.Range(1, (int)TouchToolbarItem.Count).Select(MakeToolbarButton)];
        editorHint = MakeHidden("Layout instructions", PlainLabel());
    }

    private Widget MakeWidget(TouchAction action)
    {
        var frame = MakeHidden(action.ToString(), new Image { Sprite = plate, CatchesPointer = true, HitAlphaThreshold = PlateHitAlpha });
        var widget = new Widget(
            frame,
            MakeChild("Glyph", frame.Node, new Image { KeepsAspect = true }),
            MakeChild("Label", frame.Node, PlainLabel()),
            MakeChild("Original shortcut", frame.Node, PlainLabel()));
        widget.Shortcut.Color = ShortcutColor;
        widget.Shortcut.IsBold = true;
        return widget;
    }

    private (Image, Label) MakeToolbarButton(int number)
    {
        var button = MakeHidden($"Layout Toolbar {number}", new Image { CatchesPointer = true });
        var caption = MakeChild("Label", button.Node, PlainLabel());
        caption.Rect.Span(new Vector2(ToolbarTextInset, 0f), new Vector2(1f - ToolbarTextInset, 1f));
        // Puts practically no floor under the shrinking, so a long word fits instead of spilling
        // over.
        caption.MinFontSize = 1f;
        return (button, caption);
    }

    /// <summary>Adds a graphic that is placed in screen pixels, and hidden for now.</summary>
    private T MakeHidden<T>(string name, T graphic) where T : Graphic
    {
        var rect = MakeChild(name, root, graphic).Rect;
        // The bottom left is also the origin of the controller's positions, so its bounds need no
        // conversion.
        rect.AnchorMin = rect.AnchorMax = Anchor.BottomLeft;
        rect.Node.SetActive(false);
        return graphic;
    }

    private static T MakeChild<T>(string name, Node parent, T graphic) where T : Graphic => UiRect.Create(name, parent).Node.Add(graphic);

    private static Label PlainLabel() => new() { Alignment = Anchor.Center, IsRichText = false, Wraps = false, Color = Paper };

    /// <summary>A dark, translucent disc with a bright rim, to be tinted.</summary>
    private static Color32[] MakePlate()
    {
        const float rimRadius = 59.7f;
        const float outerRadius = 63.7f;
        var pixels = new Color32[PlateSize * PlateSize];
        for (var i = 0; i < pixels.Length; i++)
        {
            var distance = Vector2.Distance(new Vector2(i % PlateSize + 0.5f, i / PlateSize + 0.5f), new Vector2(PlateSize / 2f));
            // Both borders are smoothed over one pixel. At distance 50 edge is 1 and rim is 0,
            // which gives grey 26 and alpha 182; at 62 both are 1, which gives 255 and 251; at
            // 63.2 edge is 0.5 and halves the alpha to about 126.
            var edge = Scalar.Clamp01(outerRadius - distance);
            var rim = Scalar.Clamp01(distance - rimRadius);
            var grey = (byte)Scalar.RoundToInt(Scalar.Lerp(26f, 255f, rim));
            pixels[i] = new Color32(grey, grey, grey, (byte)Scalar.RoundToInt(edge * Scalar.Lerp(182f, 251f, rim)));
        }

        return pixels;
    }

    /// <summary>Cuts the atlas into its icons, row by row from the top left.</summary>
    private static Sprite?[] LoadHudIcons(Sprite? atlas)
    {
        var icons = new Sprite?[IconColumns * IconRows];
        if (atlas is null)
        {
            Log.Error("[Lusoveld Touch] HUD icon atlas is missing.");
            // The array keeps its full length, filled with null, so an index into it stays in
            // range.
            return icons;
        }

        var (width, height) = (atlas.Width / IconColumns, atlas.Height / IconRows);
        // Trims each side of a cell, which keeps the edge of a neighbouring icon out. A cell 256
        // pixels wide loses 10 on each side and leaves 236.
        var (insetX, insetY) = (Scalar.RoundToInt(IconInset * width), Scalar.RoundToInt(IconInset * height));
        for (var i = 0; i < icons.Length; i++)
        {
            // Icons are numbered from the top but rows are counted from the bottom: icon 0 is in
            // column 0, row 2, and icon 5 in column 1, row 1.
            var (column, row) = (i % IconColumns, IconRows - 1 - i / IconColumns);
            icons[i] = atlas.Crop(column * width + insetX, row * height + insetY, width - 2 * insetX, height - 2 * insetY);
        }

        return icons;
    }

    /// <summary>The parts of one control: its plate, and on that an icon, its name and the key that does the same on a desktop.</summary>
    private sealed record Widget(Image Frame, Image Icon, Label Caption, Label Shortcut);
}
