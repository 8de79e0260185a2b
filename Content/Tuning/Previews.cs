using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;
using Lusoveld.Katana;

namespace Lusoveld.Content.Tuning;

/// <summary>The baked pictures of the maps, the times of day and the katanas.</summary>
internal static class Previews
{
    private static readonly Dictionary<Enum, Sprite?> Loaded = [];

    /// <summary>None until it has been baked.</summary>
    public static Sprite? Of(Enum subject) => Loaded.TryGetValue(subject, out var sprite) ? sprite : Loaded[subject] = Load(subject);

    /// <summary>Relative to the content's folder, and to the data folder beside the program.</summary>
    public static string PathOf(Enum subject) => $"Baked/Previews/{subject}.jpg";

    public static (int Width, int Height) SizeOf(Enum subject) => subject is EKatanaSkin ? (384, 384) : (640, 360);

    private static Sprite? Load(Enum subject)
    {
        var (path, (width, height)) = (App.ShippedFile(PathOf(subject)), SizeOf(subject));
        return File.Exists(path) ? new Sprite(width, height, Decode) : null;

        Color32[] Decode() =>
            TextureFiles.Decode(path, File.ReadAllBytes(path)) is { } picture && (picture.Width, picture.Height) == (width, height)
                ? picture.Pixels.ToArray()
                : new Color32[width * height];
    }
}
