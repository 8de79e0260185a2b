/*
 * Paints a ringed icon for each listed vow when the class is first used, and hands them out
 * through For. Sworn puts a motif inside the ring; Forsworn adds the strike to the motif and
 * passes the result on to Sworn, so both kinds share one frame and size.
 */
using Lusoveld.Engine.UI;
using Lusoveld.Vows;

namespace Lusoveld.Content.Icons;

/// <summary>Each vow in a ring. What it gives up is struck through.</summary>
internal static class VowIcons
{
    private static readonly Dictionary<EVow, Sprite> All = new()
    {
        [EVow.ThickBamboo] = Sworn(brush => brush
            .Fill("M30 4 H70 Q66 14 70 24 H30 Q34 14 30 4Z M30 38 H70 Q65 50 70 62 H30 Q35 50 30 38Z M30 76 H70 Q66 86 70 96 H30 Q34 86 30 76Z")
            .Line("M25 31 H75 M25 69 H75", 6.5f).Leaf("M74 48 Q90 42 104 28 M26 54 Q10 58 -2 72", 12f)),
        [EVow.HeavyLoad] = Sworn(brush => brush
            .Line(Brush.Circle(50f, 18f, 12f), 8f).Fill("M30 30 H70 L90 86 H10Z")
            .Erasing(() => brush.Placed(50f, 58f, 90f, 0.46f, Motifs.Arrow))),
        [EVow.DearBlade] = Sworn(brush => brush
            .Placed(44f, 42f, 0f, 1.05f, Motifs.Katana).Dot(72f, 74f, 23f).Erasing(() => brush.Fill("M64 66 H80 V82 H64Z"))),
        [EVow.NoMap] = Forsworn(brush => brush.Fill("M6 24 L32 14 V78 L6 88Z M37 14 L63 24 V88 L37 78Z M68 24 L94 14 V78 L68 88Z")),
        [EVow.NoPandas] = Forsworn(Motifs.Panda),
        [EVow.NoAbilities] = Forsworn(Motifs.Tornado),
        [EVow.StillMind] = Sworn(brush => brush
            .Fill("M50 4 C58 20 68 30 68 42 A18 18 0 0 1 32 42 C32 30 42 20 50 4Z").Leaf("M-2 73 H102", 10f).Leaf("M22 91 H78", 8f)),
    };

    /// <summary>
    /// A vow without an entry in All throws KeyNotFoundException, so a new vow needs its drawing
    /// there first.
    /// </summary>
    public static Sprite For(EVow vow) => All[vow];

    /// <summary>
    /// The motif keeps its own layout of about 100 units and is shrunk to 62 to fit within the
    /// ring.
    /// </summary>
    private static Sprite Sworn(Action<Brush> motif) => Brush.Icon(brush => brush.Ring(50f, 50f, 44f, 7.5f).Placed(50f, 50f, 0f, 0.62f, motif), 192);

    private static Sprite Forsworn(Action<Brush> motif) => Sworn(brush =>
    {
        const string strike = "M-6 106 L106 -6";
        motif(brush);
        // The wider stroke first clears a gap, then the narrower one fills its middle: 19 against
        // 9 leaves 5 units on either side at the widest, about 3 once Sworn has scaled them.
        brush.Erasing(() => brush.Leaf(strike, 19f)).Leaf(strike, 9f);
    });
}
