/*
 * Paints the map's marks as white drawings on a dark disc, so that a tint colours the drawing and
 * barely shows on the disc. Badge lays the disc and then runs the mark's own drawing, shrunk, on
 * top of it. The player's arrow bypasses Badge and sets its own inks.
 */
using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Icons;

/// <summary>The marks on the map. Each stands on a dot of ink, which its tint leaves dark, so it reads on forest and on clearing.</summary>
internal static class MapIcons
{
    private static readonly Color Ground = Color.Hex(0x1B1C17);

    public static readonly Sprite Hut = Badge(brush => brush
        .Fill("M50 10 Q66 36 96 52 H4 Q34 36 50 10Z M22 58 H78 V88 H59 V67 H41 V88 H22Z"));

    /// <summary>
    /// Fill uses the even-odd rule, so the box from 43 to 57 inside the one from 31 to 69 stays
    /// open and shows the disc.
    /// </summary>
    public static readonly Sprite Shrine = Badge(brush => brush
        .Dot(50f, 9f, 7f).Fill("M50 14 Q64 32 88 36 L84 43 H16 L12 36 Q36 32 50 14Z")
        .Fill("M31 48 H69 V74 H31Z M43 54 H57 V68 H43Z").Line("M24 86 H76", 13f));

    public static readonly Sprite Torii = Badge(brush => brush
        .Line("M8 18 Q50 28 92 18", 14f).Line("M18 45 H82", 10f).Line("M32 26 L28 88 M68 26 L72 88", 13f));

    public static readonly Sprite Panda = Badge(brush =>
    {
        brush.Dot(20f, 23f, 16f).Dot(80f, 23f, 16f).Fill("M50 20 C104 20 106 92 50 92 C-6 92 -4 20 50 20Z");
        // The face is marked in the disc's colour instead of being erased, since erasing would cut
        // through the disc as well.
        brush.Ink = Ground;
        brush.Dot(18f, 21f, 7f).Dot(82f, 21f, 7f).Line("M37 51 L29 61 M63 51 L71 61", 18f).Fill("M41 71 H59 L50 81Z");
    });

    public static readonly Sprite Grave = Badge(brush =>
    {
        brush.Fill("M29 76 V26 C29 0 71 0 71 26 V76Z").Line("M16 86 H84", 12f);
        brush.Ink = Ground;
        brush.Line("M50 26 V62", 8f);
    });

    public static readonly Sprite Secret = Badge(brush => brush.Fill("M50 0 Q57 43 100 50 Q57 57 50 100 Q43 57 0 50 Q43 43 50 0Z"));

    /// <summary>The player. It points up and carries its own colours.</summary>
    public static readonly Sprite Arrow = Brush.Icon(brush =>
    {
        const string shape = "M50 10 L82 86 L50 68 L18 86Z";
        brush.Ink = Color.Hex(0xFAF4E2);
        // The line is centred on the outline, so the fill painted next hides its inner half and
        // leaves a border of roughly 6 units.
        brush.Line(shape, 14f);
        brush.Ink = Color.Hex(0xD23A1E);
        brush.Fill(shape);
    });

    private static Sprite Badge(Action<Brush> draw) => Brush.Icon(brush =>
    {
        brush.Ink = Ground;
        brush.Dot(50f, 50f, 48f);
        brush.Ink = Color.White;
        // At 0.7 about the middle, 0 to 100 across lands on 15 to 85. The drawing may leave Ink
        // changed, because each icon has its own Brush.
        brush.Placed(50f, 49f, 0f, 0.7f, draw);
    }, pixels: 96);
}
