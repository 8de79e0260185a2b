using Lusoveld.Abilities;
using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Icons;

/// <summary>The four things that shrines teach.</summary>
internal static class AbilityIcons
{
    /// <summary>Three cuts chasing one another round a still point.</summary>
    public static readonly Sprite BladeTornado = Brush.Icon(brush =>
    {
        for (var i = 0; i < 3; i++)
        {
            brush.Placed(50f, 50f, i * 120f, 1f, static arm => arm.Leaf("M36 52 C30 22 62 4 90 28", 15f));
        }

        brush.Dot(50f, 50f, 5.5f);
    });

    /// <summary>A sword in the air, with the arcs of its spin.</summary>
    public static readonly Sprite KatanaThrow = Brush.Icon(brush => brush
        .Stroke("M38 63 Q66 42 88 10", 10f, 0f).Line("M16 82 L31 69", 9f).Line("M27 56 L43 75", 6f)
        .Leaf("M10 52 Q14 16 56 12 M90 46 Q88 84 44 90", 8f));

    public static readonly Sprite Dash = Brush.Icon(brush => brush
        .Stroke("M88 50 Q72 38 56 17 M88 50 Q72 62 56 83", 14f, 0f)
        .Stroke("M62 50 L6 50 M46 31 L16 31 M46 69 L16 69", 9f));

    /// <summary>A crescent of a wave and its two echoes.</summary>
    public static readonly Sprite AncientSpirit = Brush.Icon(brush => brush
        .Fill("M6 56 C18 4 82 4 94 56 C74 30 26 30 6 56Z").Leaf("M20 70 Q50 38 80 70", 10f).Leaf("M33 84 Q50 64 67 84", 8f));

    public static Sprite For(EAbility ability) => ability switch
    {
        EAbility.BladeTornado => BladeTornado,
        EAbility.KatanaThrow => KatanaThrow,
        EAbility.Dash => Dash,
        _ => AncientSpirit,
    };
}
