/*
 * Draws the touch controls' icons into one sheet, Atlas, from which a cell is picked by its
 * position. Each drawing method works on a square of 100 units. AboveCaption wraps it to shrink
 * and raise the result, and Pen.DrawSheet then lays the wrapped drawings out in rows. Later shapes
 * cover earlier ones.
 */
using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Icons;

/// <summary>The icons of the touch controls.</summary>
internal static class TouchIcons
{
    private const int CellSize = 192;
    /// <summary>
    /// The row count is a whole-number division, 12 / 4 = 3, so the number of icons must stay a
    /// multiple of this or the last ones fall below the sheet.
    /// </summary>
    private const int Columns = 4;
    /// <summary>
    /// AboveCaption scales widths too, so 6 becomes about 4.9 units, or 9 pixels in a cell of 192.
    /// </summary>
    private const float Line = 6f;

    private static readonly Color Cream = Color.Hex(0xF9F2DA);
    private static readonly Color Gold = Color.Hex(0xF4DA9A);

    /// <summary>
    /// The index fixes the cell: Focus, at 5, lands in column 1 of row 1, counting from 0. This
    /// must stay declared above Atlas, because static initializers run in textual order and Atlas
    /// reads it at once.
    /// </summary>
    private static readonly Action<Pen>[] Icons = [Move, Cut, Interact, Jump, Sprint, Focus, Dash, Tornado, Throw, Pause, Skip, Back];

    /// <summary>The icons in rows from the top left: the ten controls in their order, then skip and back.</summary>
    public static Sprite Atlas { get; } = Pen.DrawSheet(CellSize, Columns, Array.ConvertAll(Icons, AboveCaption));

    // A control's caption covers the foot of its icon's square.
    private static Action<Pen> AboveCaption(Action<Pen> icon) => pen => icon(pen.Scale(0.82f, about: new Vector2(50f, 18f)));

    /// <summary>
    /// An SVG arc whose ends coincide draws nothing, so the disc is two half circles, from y 42 to
    /// 58 and back.
    /// </summary>
    private static void Move(Pen pen) => pen
        .Stroke("M39 27L50 16L61 27M39 73L50 84L61 73M27 39L16 50L27 61M73 39L84 50L73 61", Line, Cream)
        .Fill("M50 42A8 8 0 1 0 50 58A8 8 0 1 0 50 42Z", Gold);

    private static void Cut(Pen pen) => pen
        .Fill("M14 22Q62 22 86 78Q56 36 14 22Z", Gold)
        .Fill("M33 62Q64 42 86 12Q85 22 80 29Q64 52 38 69Z", Cream)
        .Stroke("M28 58L40 75", 4.5f, Cream)
        .Stroke("M29 70L15 80", 7f, Cream);

    /// <summary>
    /// The fingers start below the palm's top edge at y 50, so their round caps vanish into the
    /// fill of the same colour.
    /// </summary>
    private static void Interact(Pen pen) => pen
        .Stroke("M38 54L35 26M49 52V19M60 53L62 24M69 58L74 35M40 72L22 54", 8.5f, Cream)
        .Fill("M33 50H74Q74 84 53 85Q38 85 33 68Z", Cream);

    private static void Jump(Pen pen) => pen
        .Fill("M50 14L76 44L57 39Q56 58 50 72Q44 58 43 39L24 44Z", Cream)
        .Fill("M16 82Q50 72 84 82Q50 86 16 82Z", Gold);

    private static void Sprint(Pen pen) => pen
        .Fill("M68 13A8 8 0 1 0 68 29A8 8 0 1 0 68 13Z", Cream)
        .Stroke("M60 36L49 57L65 67L60 84M49 57L41 71H24M34 44L44 34L60 36L69 48L83 45", 7.5f, Cream)
        .Stroke("M14 32H30M12 56H32", 3.5f, Gold);

    // A brush circle, left open, around a still point.
    private static void Focus(Pen pen) => pen
        .Fill("M42 14A37 37 0 1 0 62 15A33 32 0 0 1 50 79A29 28 0 0 1 43 25Q50 18 42 14Z", Cream)
        .Fill("M51 41A9 9 0 1 0 51 59A9 9 0 1 0 51 41Z", Gold);

    private static void Dash(Pen pen) => pen
        .Fill("M88 50L54 22L62 44Q34 46 10 50Q34 54 62 56L54 78Z", Cream)
        .Fill("M18 33L48 30V36ZM18 67L48 64V70Z", Gold);

    /// <summary>
    /// Each sweep is two curves sharing their end points, which makes it pointed at both ends. The
    /// top one is about 7 units thick, half the distance between its control points' heights of 44
    /// and 58.
    /// </summary>
    private static void Tornado(Pen pen) => pen
        .Fill("M12 22Q48 44 88 18Q54 58 12 22ZM22 45Q52 59 80 41Q56 72 22 45ZM34 64Q54 72 71 62Q56 84 34 64Z", Cream)
        .Fill("M28 18Q52 8 74 16Q52 16 28 18ZM42 80Q52 81 60 78Q52 92 42 80Z", Gold);

    /// <summary>
    /// The second gold arc and its head are the first turned half round about (50, 50): (15, 52)
    /// becomes (85, 48). Change both together to keep the match.
    /// </summary>
    private static void Throw(Pen pen) => pen
        .Fill("M40 55Q60 41 76 22Q75 30 71 35Q60 50 45 62Z", Cream)
        .Stroke("M36 52L47 66", 4f, Cream)
        .Stroke("M37 63L26 72", 6f, Cream)
        .Stroke("M15 52A35 35 0 0 1 52 15M45 9L53 15L46 23M85 48A35 35 0 0 1 48 85M55 91L47 85L54 77", 4f, Gold);

    private static void Pause(Pen pen) => pen.Stroke("M37 26V74M63 26V74", 12f, Cream);

    private static void Skip(Pen pen) => pen.Fill("M16 26L47 50L16 74ZM45 26L76 50L45 74Z", Cream).Stroke("M80 28V72", Line, Cream);

    /// <summary>
    /// The arc's ends are 42 apart, twice its radius of 21, so it is an exact half circle. Moving
    /// either end means changing the radius too.
    /// </summary>
    private static void Back(Pen pen) => pen.Stroke("M36 20L18 38L36 56M20 38H60A21 21 0 0 1 60 80H38", 8f, Cream);
}
