using Lusoveld.Content.Sounds;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens.Kit;

/// <summary>A rectangle to build in. Each call adds a child and returns it, coloured for the surface that the pane lies on.</summary>
internal sealed partial class Pane(Surface surface) : UiElement
{
    public const float Gap = 16f;

    /// <summary>Of the fade at the foot of a scrolling list that sinks into its sheet.</summary>
    public const float ListFadeDepth = 34f;

    private static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    public Surface Surface => surface;

    /// <summary>The pane's group, added when it is first asked for.</summary>
    public UiGroup Group => Node.Get<UiGroup>() ?? Node.Add(new UiGroup());

    /// <summary>A canvas that is never smaller than 1920 by 1080 units, and wider or taller as the screen's shape has it.</summary>
    public static Pane Canvas(string name, int sortOrder = 0, Node? parent = null)
    {
        var canvas = Create(name, parent, Surface.World);
        canvas.Node.Add(new UiCanvas { SortOrder = sortOrder, ReferenceSize = ReferenceSize });
        return canvas;
    }

    /// <summary>A pane with no parent yet, to build a template in.</summary>
    public static Pane Template(string name, Surface surface) => Create(name, null, surface);

    /// <summary>An empty pane. Outside a layout it fills this one until it is placed.</summary>
    public Pane Area(string name, Surface? on = null) => Create(name, Node, on ?? surface);

    /// <summary>The root of a full-screen panel: closed but active, dimming the world, stopping clicks and keeping the selection.</summary>
    public Pane Screen(string name, float dimming = 0.6f)
    {
        var screen = Area(name).With(new NavigationScope());
        screen.Node.Add(new Image { Color = Palette.Ink.WithAlpha(dimming), CatchesPointer = true });
        screen.Group.Alpha = 0f;
        screen.Group.SetInput(false);
        return screen;
    }

    /// <summary>Puts a panel on this screen, and gives it the screen's group and the panel sounds.</summary>
    public T Host<T>(T panel) where T : FullscreenPanelBase
    {
        panel.canvasGroup = Group;
        panel.openSfx ??= InterfaceSounds.PanelOpen;
        panel.closeSfx ??= InterfaceSounds.PanelClose;
        return Node.Add(panel);
    }

    /// <summary>A centred sheet of parchment, as a column. Without a height it is as tall as its content.</summary>
    public Pane Parchment(float width, float? height = null) => Sheet(Surface.Parchment, Paper.Parchment, Color.White, width, height);

    /// <summary>A centred field of ink, as a column. Without a height it is as tall as its content.</summary>
    public Pane Ink(float width, float? height = null) => Sheet(Surface.Ink, Paper.InkField, Palette.Ink.WithAlpha(0.95f), width, height);

    /// <summary>A slip of pale parchment, as a column: a tile, a choice, a result.</summary>
    public Pane Card(string name = "Card") => Area(name, Surface.Parchment).AsCard();

    /// <summary>Children one under another, each as wide as the column.</summary>
    public Pane Column(float gap = Gap, Edges padding = default, Vector2? align = null) => Area("Column").AsColumn(gap, padding, align);

    /// <summary>Children side by side, centred on one line.</summary>
    public Pane Row(float gap = Gap, Edges padding = default, Vector2? align = null) => Area("Row").AsRow(gap, padding, align);

    /// <summary>Columns of equal width. Without a cell height each row is as tall as its tallest child.</summary>
    public Pane Grid(int columns, float gap = Gap, float cellHeight = 0f)
    {
        var grid = Area("Grid");
        grid.Node.Add(new GridLayout { Columns = columns, Spacing = new Vector2(gap), CellSize = new Vector2(0f, cellHeight) });
        return grid;
    }

    /// <summary>Takes the spare room of a row or column.</summary>
    public Pane Spacer() => Area("Spacer").Grow();

    public Pane AsColumn(float gap = Gap, Edges padding = default, Vector2? align = null) =>
        With(new StackLayout(Axis.Vertical) { Spacing = gap, Padding = padding, Alignment = align ?? Anchor.Top, StretchesChildren = true });

    public Pane AsRow(float gap = Gap, Edges padding = default, Vector2? align = null) =>
        With(new StackLayout(Axis.Horizontal) { Spacing = gap, Padding = padding, Alignment = align ?? Anchor.Left });

    public Pane AsCard() => With(new Image { Sprite = Paper.Card, Bleed = new Edges(Paper.CardBleed) }).AsColumn(6f, new Edges(24f, 20f));

    /// <summary>A column that scrolls, in a view that takes the spare room.</summary>
    /// <param name="sinksInto">The colour of the sheet under the list, into which its lowest visible row fades rather than being cut.</param>
    public Pane ScrollColumn(out ScrollView view, float gap = 4f, Color? sinksInto = null)
    {
        // The viewport reaches out sideways, so that highlights and shadows are not clipped at the content's edges.
        const float overhang = 24f;
        var frame = Area("Scroll").Grow();
        var viewport = frame.Area("Viewport").Fill(new Edges(-overhang, 0f)).With(new UiClip());
        var content = viewport.Area("Content").AsColumn(gap, new Edges(overhang, 8f)).FitHeight();
        content.Rect.Pivot = Anchor.Top;
        content.Rect.Span(Anchor.TopLeft, Anchor.TopRight);
        view = frame.Node.Add(new ScrollView { Content = content.Rect });
        if (sinksInto is { } sheet)
        {
            var fade = UiRect.Create("Fade", viewport.Node).Span(Anchor.BottomLeft, Anchor.BottomRight, new Edges(overhang, -ListFadeDepth, overhang, 0f));
            fade.Node.Add(new Image { Sprite = Paper.FadeDown, Color = sheet });
            fade.Node.Add(new UiGroup { BlocksPointer = false });
        }

        var track = frame.Area("Scrollbar");
        track.Rect.Span(Anchor.BottomRight, Anchor.TopRight, new Edges(18f, 8f, -42f, 8f));
        track.Backdrop(Paper.Bar, surface.Well, new Edges(-9f, 0f));
        track.Backdrop(Paper.Bar, surface.Muted, new Edges(-8f, 0f)).Node.Add(new ScrollThumb(view, track.Group));
        return content;
    }

    /// <summary>A picture that fills this pane behind the children added after it, whatever the layout does.</summary>
    public Image Backdrop(Sprite? sprite, Color color, Edges bleed = default) =>
        Child("Backdrop", new Image { Sprite = sprite, Color = color, Bleed = bleed }).OutsideLayout();

    /// <summary>A square icon, in the colour of text unless another is given.</summary>
    public Image Icon(Sprite? sprite, float size, Color? color = null) =>
        Child("Icon", new Image { Sprite = sprite, Color = color ?? surface.Text, KeepsAspect = true }).Size(size, size);

    /// <summary>A brushed hairline.</summary>
    public Image Rule() => Child("Rule", new Image { Sprite = Paper.Rule, Color = surface.Muted.WithAlpha(0.55f) }).Height(6f);

    /// <summary>A track with a fill; set the x of the fill's <c>AnchorMax</c> to move it.</summary>
    public Pane Bar(out Image fill, float height = 12f, Color? color = null)
    {
        var bar = Area("Bar").Height(height).With(new Image { Sprite = Paper.Bar, Color = surface.Well });
        fill = bar.Backdrop(Paper.Bar, color ?? surface.Gain);
        return bar;
    }

    /// <summary>Paints faint bamboo into the lower right corner. Call it before adding what should lie over it.</summary>
    public Pane WithGrove(float height = 640f)
    {
        Backdrop(Paper.Grove, surface.Gain.WithAlpha(0.11f)).At(Anchor.BottomRight, 0f, 6f).Size(height / 2f, height);
        return this;
    }

    /// <summary>Adds a component to this pane's own node.</summary>
    public Pane With(Component component)
    {
        Node.Add(component);
        return this;
    }

    /// <summary>Adds a child that carries one component.</summary>
    public T Child<T>(string name, T component) where T : Component => UiRect.Create(name, Node).Stretch().Node.Add(component);

    private static Pane Create(string name, Node? parent, Surface surface) => UiRect.Create(name, parent).Stretch().Node.Add(new Pane(surface));

    private Pane Sheet(Surface on, Sprite sprite, Color tint, float width, float? height)
    {
        var sheet = Area("Sheet", on).At(Anchor.Center).Width(width).AsColumn(Gap, new Edges(72f, 52f, 72f, 52f));
        sheet.Node.Add(new Image { Sprite = sprite, Color = tint, Bleed = new Edges(Paper.SheetBleed) });
        return height is { } fixedHeight ? sheet.Height(fixedHeight) : sheet.FitHeight();
    }
}
