/*
 * Paints a sprite for each EUpgrade value, and the separate Blade sprite, when the class is first
 * used. Drawing only picks the brush action for an upgrade; Brush.Icon is handed that action and
 * yields the sprite. Badged combines a motif and a sign into an action of the same shape, so
 * badged and individually composed icons take the same path. Because All covers the whole enum, a
 * new upgrade needs a case in Drawing: without one the static initialiser throws and Blade becomes
 * unavailable too.
 */
using Lusoveld.Engine.UI;
using Lusoveld.Progression;
using static Lusoveld.Progression.EUpgrade;

namespace Lusoveld.Content.Icons;

/// <summary>The station's icons. An ability's upgrades share its motif, and a badge in the corner says what about it improves.</summary>
internal static class UpgradeIcons
{
    public static readonly Sprite Blade = Brush.Icon(Motifs.Katana);

    /// <summary>By the value of <see cref="EUpgrade"/>.</summary>
    public static readonly IReadOnlyList<Sprite> All = [.. Enum.GetValues<EUpgrade>().Select(upgrade => Brush.Icon(Drawing(upgrade), 192))];

    /// <summary>
    /// The shapes are laid out on a square of about 100 units, whatever the pixel size of the
    /// sprite. All can be indexed by an upgrade's value only while the enum runs from 0 without
    /// gaps, since GetValues yields ascending values and the list closes up: with values 0, 1 and
    /// 3, the sprite for 3 would sit at index 2.
    /// </summary>
    private static Action<Brush> Drawing(EUpgrade upgrade) => upgrade switch
    {
        Sharpness => brush => brush
            .Placed(54f, 54f, 0f, 0.95f, Motifs.Katana).Placed(29f, 27f, 0f, 0.5f, Motifs.Glint).Placed(79f, 70f, 0f, 0.26f, Motifs.Glint),
        ArcWidth => brush => brush
            .Leaf("M4 56 C14 6 86 6 96 56", 15f, 0.3f).Leaf("M26 60 C34 36 66 36 74 60", 7f)
            .Stroke("M50 88 L16 62 M50 88 L84 62", 5f).Dot(50f, 87f, 6f),
        SwingSpeed => brush => brush
            .Placed(62f, 51f, -18f, 0.86f, Motifs.Katana).Leaf("M4 34 Q26 16 58 15 M6 52 Q24 37 50 36 M10 68 Q22 58 39 57", 7f),
        Reach => brush => brush
            .Placed(49f, 36f, 42f, 0.8f, Motifs.Katana).Line("M12 74 H88", 6f)
            .Stroke("M7 74 L26 61 M7 74 L26 87 M93 74 L74 61 M93 74 L74 87", 8f, 0f),
        HoldToSlice => brush => brush.Stroke("M54 45 C70 16 94 28 92 50 C90 76 66 76 50 50 C34 24 8 26 8 50 C8 74 30 82 45 57", 13f, 0.25f),
        CarryCapacity => Motifs.Bundle,
        MovementSpeed => brush => brush.Placed(62f, 50f, 18f, 0.95f, Motifs.Footprint).Leaf("M4 36 H38 M2 54 H34 M8 72 H36", 7f),
        SureFooting => brush => brush
            .Placed(50f, 32f, 78f, 0.72f, Motifs.Footprint)
            .Fill("M14 90 V72 L28 65 V90Z M42 90 V60 L58 67 V90Z M72 90 V73 L86 67 V90Z").Leaf("M2 91 H98", 6f),
        FocusFillRate => brush => brush.Placed(50f, 48f, 0f, 1f, Motifs.Lotus).Leaf("M18 87 Q50 93 82 87", 6f),
        FrenzyChance => Badged(Motifs.Gust, Motifs.Plus),
        FocusDuration => Badged(Motifs.Gust, Motifs.Paw),

        TornadoRadius => Badged(Motifs.Tornado, Motifs.Span),
        TornadoPower => Badged(Motifs.Tornado, Motifs.Glint),
        TornadoRotations => Badged(Motifs.Tornado, Motifs.Plus),
        TornadoCooldown => Badged(Motifs.Tornado, Motifs.Hourglass),
        DashDistance => Badged(Motifs.Dash, Motifs.Arrow),
        DashCooldown => Badged(Motifs.Dash, Motifs.Hourglass),
        ThrowRange => Badged(Motifs.Throw, Motifs.Arrow),
        ThrowDiscSize => Badged(Motifs.Throw, Motifs.Span),
        ThrowSpeed => Badged(Motifs.Throw, Motifs.Haste),
        ThrowCooldown => Badged(Motifs.Throw, Motifs.Hourglass),
        AncientSpiritPower => Badged(Motifs.Spirit, Motifs.Glint),
        AncientSpiritRange => Badged(Motifs.Spirit, Motifs.Arrow),
        AncientSpiritThreshold => Badged(Motifs.Spirit, Motifs.Hourglass),
        PandaSpeed => Badged(Motifs.Panda, Motifs.Haste),
        PandaCarryCapacity => Badged(Motifs.Panda, Motifs.Plus),
        _ => throw new ArgumentOutOfRangeException(nameof(upgrade), upgrade, "This upgrade has no icon."),
    };

    /// <summary>The sign is cut out of a round stamp, which stands clear of the motif.</summary>
    private static Action<Brush> Badged(Action<Brush> motif, Action<Brush> sign) => brush =>
    {
        // Shared centre of the gap, the stamp and the sign, so the badge moves as one.
        const float at = 78f;
        // The order matters: the erasing must follow the motif it cuts into and precede the stamp
        // it makes room for. Radius 25 against 20.5 leaves a clear ring 4.5 units wide.
        brush.Placed(44f, 43f, 0f, 0.92f, motif).Erasing(() => brush.Dot(at, at, 25f)).Dot(at, at, 20.5f);
        // Comes last because the sign is a hole and needs the finished stamp to be cut from. At
        // 0.32, a sign 100 units wide shrinks to 32, within the stamp's width of 41.
        brush.Erasing(() => brush.Placed(at, at, 0f, 0.32f, sign));
    };
}
