namespace Lusoveld.Content.Screens.Kit;

/// <summary>The colours that suit what a pane lies on.</summary>
/// <param name="Wash">Behind the row that has the focus.</param>
/// <param name="Plate">Behind a button's cream caption.</param>
/// <param name="Well">Behind fields, tracks and key caps.</param>
internal sealed record Surface(Color Text, Color Muted, Color Accent, Color Gain, Color Wash, Color Plate, Color Well, Color Shadow = default)
{
    /// <summary>Ems added to the font's thin strokes; dark on light needs more than light on dark.</summary>
    public float TextWeight { get; private init; } = 0.008f;

    public static readonly Surface Ink = new(
        Palette.Cream, Palette.Mist, Palette.Gold, Palette.Leaf,
        Wash: Palette.Vermilion.WithAlpha(0.5f), Plate: Palette.Cream.WithAlpha(0.13f), Well: Palette.Cream.WithAlpha(0.11f));

    public static readonly Surface Parchment = new(
        Palette.Sepia, Palette.Umber, Palette.Vermilion, Palette.Moss,
        Wash: Color.Hex(0xD29A34, 0.5f), Plate: Color.Hex(0x24221B), Well: Palette.Umber.WithAlpha(0.17f))
    {
        TextWeight = 0.02f,
    };

    /// <summary>Straight over the forest, where text needs a shadow.</summary>
    public static readonly Surface World = Ink with
    {
        Muted = Palette.Cream.WithAlpha(0.82f),
        Plate = Palette.Ink.WithAlpha(0.8f),
        Well = Palette.Ink.WithAlpha(0.6f),
        Shadow = Palette.Ink.WithAlpha(0.9f),
    };
}
