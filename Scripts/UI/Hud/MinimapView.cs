/*
 * Shows a map texture and builds the icons laid over it. AddIcon makes an inactive icon under
 * iconParent, and the static setters then dress it from MinimapSettings and place it, working on
 * the icon alone.
 */
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;
using Lusoveld.Minimap;

namespace Lusoveld.UI;

/// <summary>The picture of a map and the icons on it.</summary>
public sealed class MinimapView : Component
{
    internal TextureImage mapImage = null!;
    internal UiRect iconParent = null!;
    internal Func<Image> iconTemplate = null!;

    public void SetTexture(Texture? texture) => mapImage.Texture = texture;

    /// <summary>A new icon, inactive.</summary>
    public Image AddIcon()
    {
        var icon = Node.Build(iconTemplate, iconParent.Node);
        icon.Node.SetActive(false);
        return icon;
    }

    public static void SetIcon(Image icon, MinimapSettings settings, EMinimapIcon kind, Vector2 mapPosition)
    {
        // A kind without an entry keeps the sprite, color and size the icon already had, but the
        // icon is still moved.
        if (settings.TryGetIcon(kind, out var entry))
        {
            (icon.Sprite, icon.Color, icon.Rect.SizeDelta) = (entry.Sprite, entry.Color, new Vector2(entry.Size));
        }

        SetMapPosition(icon.Rect, mapPosition);
    }

    public static void SetUsed(Image icon, MinimapSettings settings, EMinimapIcon kind, bool isUsed)
    {
        // Starts from the entry's own color on each call, so the tint never stacks up and passing
        // false undoes it.
        var color = settings.TryGetIcon(kind, out var entry) ? entry.Color : Color.White;
        icon.Color = isUsed ? color * settings.UsedIconTint : color;
        icon.Material = isUsed ? settings.UsedIconMaterial : null;
    }

    /// <summary>Puts a rectangle at fractions of the map's width and height.</summary>
    public static void SetMapPosition(UiRect rect, Vector2 mapPosition)
    {
        // Equal anchors with no offset pin the rectangle to one point of its parent: (0.5, 0.5) is
        // the middle at any size.
        rect.AnchorMin = rect.AnchorMax = mapPosition;
        rect.Position = Vector2.Zero;
    }
}
