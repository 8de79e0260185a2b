namespace Lusoveld.Content.Screens.Kit;

/// <summary>The interface's colours. Vermilion is the one accent, and mostly marks what is chosen.</summary>
internal static class Palette
{
    public static readonly Color Ink = Color.Hex(0x141815);
    public static readonly Color Sepia = Color.Hex(0x33291A);
    public static readonly Color Umber = Color.Hex(0x66563A);
    public static readonly Color Parchment = Color.Hex(0xEEE4C9);
    public static readonly Color Cream = Color.Hex(0xF3EDD8);
    public static readonly Color Mist = Color.Hex(0xB4B59F);
    public static readonly Color Vermilion = Color.Hex(0xBE3A22);
    public static readonly Color Gold = Color.Hex(0xE6BE62);

    /// <summary>Gains and progress on ink.</summary>
    public static readonly Color Leaf = Color.Hex(0xB0C17C);

    /// <summary>Gains and progress on parchment.</summary>
    public static readonly Color Moss = Color.Hex(0x47572F);
}
