namespace Lusoveld.Engine.UI;

/// <summary>
/// Places a node in its parent's rectangle, in place of the node's 3D pose. Y points up, and the origin of a rectangle's own space
/// is its pivot. Screen points are pixels from the bottom left.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 Position { get; set; }

    /// <summary>What the rectangle has in size beyond the span of its anchors.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f);

    /// <summary>A negative part mirrors.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Angle { get; set; }

    public UiRect? Parent => Node.Parent?.Get<UiRect>();

    public Vector2 Size
    {
        get => Parent is { } parent ? SizeIn(parent.Size) : Node.Get<UiCanvas>()?.Size ?? SizeDelta;
        set => SizeDelta += value - Size;
    }

    /// <summary>The rectangle in its own space.</summary>
    public Rect Area => AreaOf(Size);

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => PivotIn(Parent?.Area ?? default);
        set => Position += value - LocalPosition;
    }

    /// <summary>The upright box around the rectangle on the screen.</summary>
    public Rect ScreenBounds => Enclose(Area, LocalToScreen);

    internal Matrix3x2 LocalToScreen => Parent is { } parent
        ? LocalToParent(parent.Area) * parent.LocalToScreen
        : Matrix3x2.CreateTranslation(Size * Pivot) * Matrix3x2.CreateScale(Node.Get<UiCanvas>()?.Scale ?? 1f);

    public static UiRect Create(string name, Node? parent) => Of(new Node(name, parent));

    /// <summary>The rectangle of a node, added when it has none yet.</summary>
    public static UiRect Of(Node node) => node.Get<UiRect>() ?? node.Add(new UiRect());

    /// <summary>Pins the rectangle by one point of its own to the same point of its parent.</summary>
    public UiRect Pin(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        Position = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Makes the rectangle fill its parent, less a margin.</summary>
    public UiRect Stretch(Edges margin = default) => Span(Vector2.Zero, Vector2.One, margin);

    /// <summary>Makes the rectangle span two anchors, less a margin.</summary>
    public UiRect Span(Vector2 anchorMin, Vector2 anchorMax, Edges margin = default)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        SizeDelta = -margin.Total;
        Position = new Vector2(margin.Left, margin.Bottom) + SizeDelta * Pivot;
        return this;
    }

    public Vector2 ToScreen(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToScreen);

    /// <summary>Not a number while the rectangle is scaled to nothing.</summary>
    public Vector2 FromScreen(Vector2 screenPoint) => Untransform(screenPoint, LocalToScreen);

    /// <summary>The upright box around the rectangle in another rectangle's space.</summary>
    public Rect BoundsIn(UiRect other)
    {
        Matrix3x2.Invert(other.LocalToScreen, out var screenToOther);
        return Enclose(Area, LocalToScreen * screenToOther);
    }

    internal static Vector2 Untransform(Vector2 point, in Matrix3x2 matrix)
    {
        Matrix3x2.Invert(matrix, out var inverse);
        return Vector2.Transform(point, inverse);
    }

    internal Rect AreaIn(Rect parentArea) => AreaOf(SizeIn(parentArea.Size));

    internal Matrix3x2 LocalToParent(Rect parentArea)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Angle != 0f)
        {
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Angle));
        }

        matrix.Translation = PivotIn(parentArea);
        return matrix;
    }

    private static Rect Enclose(Rect area, in Matrix3x2 matrix)
    {
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * area.Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * area.Height);
        return new Rect(Vector2.Transform(area.Center, matrix) - size / 2f, size);
    }

    private Vector2 SizeIn(Vector2 parentSize) => parentSize * (AnchorMax - AnchorMin) + SizeDelta;

    private Rect AreaOf(Vector2 size) => new(-size * Pivot, size);

    private Vector2 PivotIn(Rect parentArea) => parentArea.Min + parentArea.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot) + Position;
}
