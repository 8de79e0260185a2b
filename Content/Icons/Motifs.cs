/*
 * Draws each sign on a sheet of 100 units with whatever brush it is handed, so a method can go
 * straight to Brush.Icon or be nested through Placed. None of them sets Ink, so the caller's
 * colour holds throughout. Marks are laid in order, and later ones cover or cut earlier ones, so
 * the order of calls is part of the picture. Erasing leaves Erases false when it ends, so a motif
 * that uses it goes back to laying ink even if its caller was erasing.
 */
namespace Lusoveld.Content.Icons;

/// <summary>The drawings that the icons of upgrades and vows are put together from, each filling a sheet.</summary>
internal static class Motifs
{
    public static void Katana(Brush brush) => brush
        .Fill("M31 62 Q62 38 82 10 L93 4 L91 17 Q70 47 38 70Z", 0.25f).Line("M22 59 L41 78", 6.5f).Line("M26 74 L10 89", 9.5f);

    /// <summary>
    /// The erased band, 20 wide about y 50, clears the stalks before the two cords are laid in it
    /// at 46 and 54, which leaves a gap around each cord. The thin erased lines cut the joints.
    /// </summary>
    public static void Bundle(Brush brush) => brush.Placed(50f, 50f, 32f, 0.98f, _ => brush
        .Line("M30 14 V86 M50 6 V92 M70 16 V84", 15f)
        .Erasing(() => brush.Line("M18 50 H82", 20f).Line("M20 26 H40 M40 20 H60 M60 28 H80 M20 74 H40 M40 79 H60 M60 72 H80", 2.5f))
        .Line("M18 46 H82 M18 54 H82", 5.5f).Leaf("M82 50 Q94 46 100 34 M82 50 Q94 54 98 66", 6f));

    public static void Footprint(Brush brush) => brush
        .Fill("M34 36 C40 24 68 28 68 46 C68 60 62 68 62 80 C62 96 38 96 38 81 C38 70 47 66 44 58 C42 51 30 46 34 36Z")
        .Dot(37f, 16f, 8f).Dot(52f, 15f, 5.5f).Dot(63f, 20f, 4.8f).Dot(72f, 28f, 4.2f);

    public static void Lotus(Brush brush)
    {
        const string petal = "M50 12 C72 30 74 62 50 76 C26 62 28 30 50 12Z";
        const string sidePetals = "M50 76 C22 74 12 50 15 26 C38 30 52 48 50 76Z M50 76 C78 74 88 50 85 26 C62 30 48 48 50 76Z";
        // Petals go from back to front. Before each nearer fill its outline is erased, and the
        // fill then covers the inner half of that cut, so a gap of about 3 to 4 units parts it
        // from the petals behind.
        brush.Fill("M48 77 C28 84 8 76 2 56 C22 52 40 60 48 77Z M52 77 C72 84 92 76 98 56 C78 52 60 60 52 77Z");
        brush.Erasing(() => brush.Line(sidePetals, 7f)).Fill(sidePetals).Erasing(() => brush.Line(petal, 8f)).Fill(petal);
    }

    /// <summary>
    /// Each path begins at its right-hand end, because Stroke is heaviest at the start and thins to
    /// a point at the end.
    /// </summary>
    public static void Gust(Brush brush) => brush
        .Stroke("M52 22 C56 6 80 10 78 26 C76 42 40 38 6 40", 9f).Stroke("M96 44 C96 60 56 53 14 56", 9f)
        .Stroke("M44 86 C58 90 64 72 48 71 Q26 70 4 72", 8f);

    /// <summary>
    /// The sweeps shrink from 90 units across near the top to 18 at the foot, while their middle
    /// drifts from x 51 to 35, so the funnel leans.
    /// </summary>
    public static void Tornado(Brush brush) => brush
        .Leaf("M6 14 C24 34 80 32 96 10", 13f).Leaf("M24 11 Q52 2 78 9", 6f).Leaf("M14 37 C30 52 66 50 84 35", 12f)
        .Leaf("M22 56 C34 68 56 66 70 56", 11f).Leaf("M26 74 Q40 83 56 73", 9f).Leaf("M26 95 Q38 93 44 85", 7f);

    /// <summary>
    /// The drawing is centred on y 42, not 50, and AbilityIcons places it at 58 to bring it down by
    /// 8.
    /// </summary>
    public static void Dash(Brush brush) => brush
        .Stroke("M94 42 Q78 30 62 10 M94 42 Q78 54 62 74", 15f, 0f).Stroke("M66 42 Q52 31 38 14 M66 42 Q52 53 38 70", 12f, 0f)
        .Leaf("M6 26 H36 M0 42 H46 M6 58 H36", 7f);

    /// <summary>
    /// A dryness of 0.3 gives (int)(0.3 * 16) = 4 dry streaks on each of the two arcs.
    /// </summary>
    public static void Throw(Brush brush) => brush
        .Placed(50f, 50f, 0f, 0.78f, Katana).Leaf("M8 62 C0 28 30 0 66 8 M92 38 C100 72 70 100 34 92", 10f, 0.3f);

    public static void Spirit(Brush brush) => brush
        .Fill("M58 2 C50 20 84 32 82 62 C80 98 18 100 17 64 C16 48 26 42 26 28 C33 32 36 37 37 43 C36 24 44 10 58 2Z")
        .Erasing(() => brush.Leaf("M28 58 Q35 69 46 67 M70 56 Q64 68 53 67", 8f));

    /// <summary>
    /// The erased disc clears the inner part of the ears, which reach within about 29 units of its
    /// centre while its radius is 35. The last dots must follow the eye patches they are cut from.
    /// </summary>
    public static void Panda(Brush brush) => brush
        .Dot(21f, 23f, 14f).Dot(79f, 23f, 14f).Erasing(() => brush.Dot(50f, 55f, 35f))
        .Line("M50 21 C76 21 90 40 89 60 C88 82 68 90 50 90 C32 90 12 82 11 60 C10 40 24 21 50 21", 6f)
        .Line("M37 48 L30 59 M63 48 L70 59", 16f).Dot(50f, 68f, 5.5f).Line("M42 78 Q50 81 58 78", 3.5f)
        .Erasing(() => brush.Dot(36f, 51f, 3f).Dot(64f, 51f, 3f));

    // The signs below are shown small, so they are heavy and plain.
    public static void Glint(Brush brush) => brush.Fill("M50 0 Q57 43 100 50 Q57 57 50 100 Q43 57 0 50 Q43 43 50 0Z");

    public static void Plus(Brush brush) => brush.Line("M50 14 V86 M14 50 H86", 18f);

    public static void Arrow(Brush brush) => brush.Fill("M6 41 H52 V16 L98 50 L52 84 V59 H6Z");

    /// <summary>
    /// The tips lie at -2 and 102, so they show whole only when placed at a scale of about 0.96 or
    /// less.
    /// </summary>
    public static void Span(Brush brush) => brush.Fill("M-2 50 L34 18 V42 H66 V18 L102 50 L66 82 V58 H34 V82Z");

    public static void Haste(Brush brush) => brush.Line("M22 20 L48 50 L22 80 M56 20 L82 50 L56 80", 15f);

    public static void Hourglass(Brush brush) => brush.Fill("M20 10 H80 Q80 36 56 50 Q80 64 80 90 H20 Q20 64 44 50 Q20 36 20 10Z");

    /// <summary>
    /// The outer dots span 1 to 99, leaving one unit at either side of the sheet.
    /// </summary>
    public static void Paw(Brush brush) => brush
        .Fill("M50 44 C68 44 86 70 76 84 C68 92 58 84 50 84 C42 84 32 92 24 84 C14 70 32 44 50 44Z")
        .Dot(12f, 44f, 11f).Dot(35f, 20f, 12f).Dot(65f, 20f, 12f).Dot(88f, 44f, 11f);
}
