using Lusoveld.Content.Icons;
using Lusoveld.Content.Sounds;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens.Kit;

internal sealed partial class Pane
{
    private const float ControlHeight = 64f;

    private static readonly Edges PlateBleed = new(6f);

    /// <summary>An entry of a menu's column: bare text, with a brush stroke behind it while it is highlighted.</summary>
    public MenuButton MenuEntry(EMenuAction action, string? key = null, float size = TypeScale.Heading)
    {
        var entry = Area(action.ToString()).AsRow(Gap, new Edges(40f, 0f)).Height(size * 1.85f);
        var ink = surface == Surface.Parchment ? Palette.Gold : Palette.Vermilion;
        var stroke = entry.Backdrop(Paper.Swash, ink.WithAlpha(0f), new Edges(0f, 6f));
        var button = entry.AsMenuButton(action, entry.Text(key, size).OneLine().GrowWide(), stroke);
        (button.adjustTextSpacing, button.defaultSpacing, button.hoveredSpacing) = (true, 3f, 10f);
        button.label.CharacterSpacing = button.defaultSpacing;
        return button;
    }

    /// <summary>A caption on a dab of ink, which turns vermilion while it is highlighted.</summary>
    public MenuButton Button(EMenuAction action, string? key = null, float minWidth = 220f)
    {
        var plate = Area(action.ToString(), Surface.Ink).AsRow(12f, new Edges(36f, 0f), Anchor.Center).Height(ControlHeight);
        plate.Node.Get<LayoutItem>()!.Width = new LayoutSize(Min: minWidth);
        plate.With(new Image { Sprite = Paper.Plate, Color = surface.Plate, Bleed = PlateBleed });
        var highlight = plate.Backdrop(Paper.Plate, Palette.Vermilion.WithAlpha(0f), new Edges(9f, 7f));
        return plate.AsMenuButton(action, plate.Text(key).OneLine().Centered(), highlight);
    }

    /// <summary>Makes this pane a menu button of its own design. Its decorators should start at alpha 0.</summary>
    public MenuButton AsMenuButton(EMenuAction action, Label label, params Image[] decorators) => Node.Add(new MenuButton
    {
        button = Node.Add(new Button { Dimmer = Group }),
        label = label,
        decorators = decorators,
        menuAction = action,
        hoverSfx = InterfaceSounds.Hover,
        clickSfx = InterfaceSounds.Click,
    });

    /// <summary>A button that is only an icon.</summary>
    public Button IconButton(Sprite icon, float size = 56f)
    {
        var area = Area("Icon button").Size(size, size);
        var mark = new ControlLook(Tint: surface.Accent);
        var plain = new ControlLook(Tint: surface.Text);
        var image = area.Backdrop(icon, Color.White, new Edges(-size * 0.12f));
        return area.AsControl(new Button { Target = image, NormalLook = plain, DisabledLook = plain, HighlightedLook = mark });
    }

    public Slider Slider()
    {
        const float knob = 30f;
        var area = Area("Slider").Height(ControlHeight);
        var track = area.Area("Track").Fill(new Edges(knob / 2f, ControlHeight / 2f - 5f));
        track.Backdrop(Paper.Bar, surface.Muted.WithAlpha(0.35f), new Edges(0f, -1.5f));
        var fill = track.Backdrop(Paper.Bar, surface.Text);
        var handle = track.Icon(CommonIcons.Dot, knob, Color.White).At(Anchor.Center);
        var plain = new ControlLook(Tint: surface.Text);
        return area.AsControl(new Slider
        {
            Fill = fill.Rect,
            Handle = handle.Rect,
            Target = handle,
            NormalLook = plain,
            DisabledLook = plain,
            HighlightedLook = new ControlLook(Tint: surface.Accent),
        });
    }

    /// <summary>A ring that holds a tick while it is on.</summary>
    public Toggle Checkbox(float size = 44f)
    {
        var area = Area("Checkbox").Size(size, size);
        area.Backdrop(CommonIcons.Ring, surface.Text);
        return area.AsControl(new Toggle { Mark = area.Backdrop(CommonIcons.Tick, surface.Accent, new Edges(-4f, 6f, 8f, -5f)) });
    }

    /// <summary>A field of one line, or of as many as are asked for.</summary>
    public GamepadTextInputField TextField(int characterLimit, string? placeholderKey = null, int lines = 1)
    {
        var field = Area("Field").Height(ControlHeight + (lines - 1) * TypeScale.Body * 1.25f);
        field.With(new Image { Sprite = Paper.Plate, Color = surface.Well, Bleed = PlateBleed }).WithFocusFrame();
        var viewport = field.Area("Viewport").Fill(new Edges(24f, 13f)).With(new UiClip());
        var align = lines > 1 ? Anchor.TopLeft : Anchor.Left;
        var label = viewport.Text().Aligned(align);
        label.MinFontSize = 0f;
        return field.AsControl(new GamepadTextInputField
        {
            Label = label,
            Placeholder = viewport.Text(placeholderKey, TypeScale.Body, surface.Muted.WithAlpha(0.7f)).Aligned(align),
            CharacterLimit = characterLimit,
            IsMultiline = lines > 1,
        });
    }

    /// <summary>Makes this pane a control that sounds when it is reached or clicked, and dims while it is switched off.</summary>
    public T AsControl<T>(T control) where T : Selectable
    {
        control.Dimmer = Group;
        Node.Add(control);
        Node.Add(new ControlSounds(control));
        return control;
    }

    /// <summary>Draws a frame around this pane while the pointer or the selection is in it.</summary>
    public Pane WithFocusFrame() => With(new FocusHighlight(Backdrop(Paper.Frame, surface.Accent.WithAlpha(0f), new Edges(8f)), 1f));

    /// <summary>Lays a wash behind this pane while the pointer or the selection is in it. Call it before adding the content.</summary>
    public Pane WithFocusWash() =>
        With(new FocusHighlight(Backdrop(Paper.Swash, surface.Wash.WithAlpha(0f), new Edges(16f, 7f)), surface.Wash.A));
}
