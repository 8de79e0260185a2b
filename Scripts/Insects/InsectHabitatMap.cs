using Lusoveld.Engine.Rendering;

namespace Lusoveld.Insects;

/// <summary>How well each kind of insect likes each place of the field: one channel of a texture for each.</summary>
public sealed class InsectHabitatMap
{
    private readonly Color32[]? pixels;
    private readonly int width;
    private readonly int height;
    private readonly Rect area;

    private InsectHabitatMap(Texture? texture, Rect area) =>
        (pixels, width, height, this.area) = (texture?.Pixels.ToArray(), texture?.Width ?? 0, texture?.Height ?? 0, area);

    /// <summary>Without a texture, insects live everywhere on the field.</summary>
    public static InsectHabitatMap Create(Texture? texture, Vector3 min, Vector2 size)
    {
        if (texture is { Format: TextureFormat.Float })
        {
            Log.Error($"[InsectHabitatMap] Habitat texture '{texture.Name}' is not readable, so insects live everywhere. "
                + "Create one with Lusoveld/Setup/Atmosphere/Build Insects.");
            texture = null;
        }

        return new InsectHabitatMap(texture, new Rect(min.XZ, size));
    }

    public float Sample(EInsect insect, float x, float z)
    {
        var place = (new Vector2(x, z) - area.Min) / area.Size;
        if (place is not { X: >= 0f and < 1f, Y: >= 0f and < 1f }) return 0f;
        if (pixels is null) return 1f;

        Color pixel = pixels[(int)(place.X * width) + (int)(place.Y * height) * width];
        return pixel.Rgba[(int)insect];
    }
}
