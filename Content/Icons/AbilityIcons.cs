using Lusoveld.Abilities;
using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Icons;

/// <summary>The four things that shrines teach, in the same drawings as their upgrades.</summary>
internal static class AbilityIcons
{
    private static readonly Dictionary<EAbility, Sprite> All = new()
    {
        [EAbility.BladeTornado] = Brush.Icon(Motifs.Tornado),
        [EAbility.KatanaThrow] = Brush.Icon(Motifs.Throw),
        [EAbility.Dash] = Brush.Icon(brush => brush.Placed(52f, 58f, 0f, 1f, Motifs.Dash)),
        [EAbility.AncientSpirit] = Brush.Icon(Motifs.Spirit),
    };

    public static Sprite For(EAbility ability) => All[ability];
}
