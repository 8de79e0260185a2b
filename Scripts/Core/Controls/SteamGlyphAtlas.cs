/*
 * Loads Steam's glyph images on demand and registers them in one sprite set, so that a prompt can
 * name them by tag. TryGetGlyphText looks the picture up by origin and style, and on a miss goes
 * through LoadPicture and Store. The slots form a ring that is overwritten from the start once
 * full, while slotsByKey says which slot holds which picture. Release drops the set and the
 * lookup, and the next stored picture starts a new set.
 */
using Lusoveld.Core;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;

namespace Lusoveld.Controls;

/// <summary>Turns Steam's button pictures into inline sprites that any label can draw. When it is full, the oldest gives way.</summary>
public static class SteamGlyphAtlas
{
    private const int CellSize = 128;
    private const int Capacity = 64;
    private const int StyleCount = 4;
    private const int FailedSlot = -1;

    /// <summary>A cell's height in ems at a scale of 1; at the default scale Steam's glyphs are as tall as the game's own.</summary>
    private const float CellEms = 1.78f;

    private static readonly Dictionary<int, int> slotsByKey = [];
    private static readonly (int Key, string Name, string Tag)[] slots = new (int, string, string)[Capacity];
    private static SpriteSet? sprites;
    private static int setsMade;
    private static int nextSlot;
    private static bool hasWarnedOfSize;

    public static bool TryGetGlyphText(int origin, InputGlyphSettings? glyphs, out string text)
    {
        var style = glyphs?.SteamGlyphStyle ?? ESteamGlyphStyle.Knockout;
        // Unique as long as the style stays below StyleCount: origin 10 in Light (1) gives 41, and
        // origin 11 in Knockout (0) gives 44.
        var key = origin * StyleCount + (int)style;
        // A failure is remembered as well, so a missing or unusable picture isn't read from disk
        // again for each prompt until Release clears the lookup.
        if (!slotsByKey.TryGetValue(key, out int slot))
            slotsByKey[key] = slot = LoadPicture(origin, style) is { } picture ? Store(picture, key, $"{origin}_{style}", glyphs) : FailedSlot;

        text = slot == FailedSlot ? "" : slots[slot].Tag;
        return slot != FailedSlot;
    }

    public static void Release()
    {
        sprites?.Unregister();
        sprites = null;
        nextSlot = 0;
        slotsByKey.Clear();
    }

    internal static void ResetStatics()
    {
        Release();
        // Release leaves this counter alone, so a set made after it gets a new name.
        setsMade = 0;
        hasWarnedOfSize = false;
    }

    private static Sprite? LoadPicture(int origin, ESteamGlyphStyle style)
    {
        string? path = SteamManager.Instance?.InputReader.GetGlyphPath(origin, style);
        if (!File.Exists(path))
            return null;
        if (Decode(path) is { Width: CellSize, Height: CellSize } picture)
            return new Sprite(CellSize, CellSize, picture.Pixels.ToArray());

        if (!hasWarnedOfSize)
            Log.Warning($"[SteamGlyphAtlas] '{path}' is not a {CellSize}x{CellSize} image, so Steam's glyphs are shown as text.");
        hasWarnedOfSize = true;
        return null;
    }

    private static Texture? Decode(string path)
    {
        try
        {
            return TextureFiles.Decode(path, File.ReadAllBytes(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static int Store(Sprite picture, int key, string name, InputGlyphSettings? glyphs)
    {
        if (sprites is null)
        {
            sprites = new SpriteSet($"SteamGlyphs{setsMade++}");
            sprites.Register();
        }

        // nextSlot counts every store, not just the ones in use. The 65th picture has nextSlot 64,
        // lands in slot 0 and first evicts what was there, from both the lookup and the sprite
        // set.
        var slot = nextSlot % Capacity;
        if (nextSlot++ >= Capacity)
        {
            slotsByKey.Remove(slots[slot].Key);
            sprites.Remove(slots[slot].Name);
        }

        var height = CellEms * (glyphs?.SteamGlyphScale ?? InputGlyphSettings.DefaultSteamGlyphScale);
        // The bearing is in pixels of a 128-pixel cell, hence the division. By default the height
        // is 1.78 * 0.675, about 1.20 em, the top about 0.94 em and the rise to the cell's middle
        // about 0.34 em.
        var top = height * (glyphs?.SteamGlyphBearingY ?? InputGlyphSettings.DefaultSteamGlyphBearingY) / CellSize;
        sprites.Add(name, picture, height, rise: top - height / 2f);
        slots[slot] = (key, name, sprites.QualifiedTag(name));
        return slot;
    }
}
