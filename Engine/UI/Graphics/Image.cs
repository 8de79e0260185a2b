using Lusoveld.Engine.Rendering;

namespace Lusoveld.Engine.UI;

/// <summary>Draws a sprite, sliced in nine when it has a border, or a solid rectangle when there is none.</summary>
public sealed class Image : Graphic
{
    private static readonly List<UiQuad> Mesh = [];

    public Sprite? Sprite { get; set; }
    public ImageMaterial? Material { get; set; }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>How far the picture reaches beyond the rectangle, for a shadow or a ragged edge.</summary>
    public Edges Bleed { get; set; }

    public ImageFill Fill { get; set; }

    public float FillAmount
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>Pointers pass through the parts of the sprite that are fainter than this.</summary>
    public float HitAlphaThreshold { get; set; }

    /// <summary>The control whose state may stand in for the sprite and tint it.</summary>
    internal Selectable? Control { get; set; }

    internal override bool Catches(Vector2 point, Rect area)
    {
        var isInside = base.Catches(point, area);
        if (!isInside || HitAlphaThreshold <= 0f || Sprite == null)
        {
            return isInside;
        }

        var share = (point - area.Min) / area.Size;
        var x = Math.Min((int)(share.X * Sprite.Width), Sprite.Width - 1);
        var y = Math.Min((int)(share.Y * Sprite.Height), Sprite.Height - 1);
        return Sprite.Pixels[y * Sprite.Width + x].A / 255f >= HitAlphaThreshold;
    }

    /// <summary>
    /// Paints now the sprites of the images beneath a node, shown or hidden, so that a panel's first appearance in play does not stop
    /// a frame to paint them. Nothing is painted where nothing is drawn.
    /// </summary>
    public static void PrepareAll(Node root)
    {
        if (Graphics.Renderer is null)
        {
            return;
        }

        foreach (var image in root.GetAllInChildren<Image>(includeInactive: true))
        {
            _ = image.Sprite?.Image;
        }
    }

    internal override void Paint(Painter painter, Rect area, Color tint)
    {
        var look = Control?.CurrentLook;
        var sprite = look?.Sprite ?? Sprite;
        tint *= look?.Tint ?? Color.White;
        area = new Rect(area.Min - new Vector2(Bleed.Left, Bleed.Bottom), area.Size + Bleed.Total);
        if (KeepsAspect && sprite != null)
        {
            area = Fit(area, sprite.Width, sprite.Height);
        }

        if (Fill == ImageFill.Clockwise && FillAmount < 1f)
        {
            painter.DrawSector(sprite, area, FillAmount, tint, Material);
            return;
        }

        BuildMesh(sprite, area, tint);
        foreach (var quad in Mesh)
        {
            painter.DrawQuad(sprite?.Image, quad, Material);
        }
    }

    internal static Rect Fit(Rect area, float width, float height)
    {
        var size = new Vector2(width, height) * MathF.Min(area.Width / width, area.Height / height);
        return new Rect(area.Center - size / 2f, size);
    }

    private void BuildMesh(Sprite? sprite, Rect area, Color tint)
    {
        Mesh.Clear();
        if (sprite == null || sprite.Border == default)
        {
            AddQuad(new UiQuad(area, UiQuad.WholeSprite, tint), area);
        }
        else
        {
            AddSlices(sprite, area, tint);
        }

        if (Node.Get<IMeshEffect>() is { } effect and Component { Enabled: true })
        {
            effect.ModifyMesh(Mesh);
        }
    }

    private void AddSlices(Sprite sprite, Rect area, Color tint)
    {
        // Borders shrink together when the rectangle is too small for them.
        var border = sprite.Border;
        var fit = area.Size / border.Total;
        var scale = MathF.Min(1f / sprite.Density, MathF.Min(fit.X, fit.Y));
        var (near, far) = (new Vector2(border.Left, border.Bottom), new Vector2(border.Right, border.Top));
        var pixels = new Vector2(sprite.Width, sprite.Height);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + near * scale, area.Max - far * scale, area.Max];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, near / pixels, Vector2.One - far / pixels, Vector2.One];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                AddQuad(new UiQuad(Cell(cuts, x, y), Cell(uvs, x, y), tint), area);
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> cuts, int x, int y) =>
            new(cuts[x].X, cuts[y].Y, cuts[x + 1].X - cuts[x].X, cuts[y + 1].Y - cuts[y].Y);
    }

    private void AddQuad(UiQuad quad, Rect area)
    {
        quad = Fill switch
        {
            ImageFill.FromLeft => quad.Between(area.Min.X, area.Min.X + area.Width * FillAmount),
            ImageFill.FromRight => quad.Between(area.Max.X - area.Width * FillAmount, area.Max.X),
            _ => quad,
        };
        if (quad.Area is { Width: > 0f, Height: > 0f })
        {
            Mesh.Add(quad);
        }
    }
}
