using Lusoveld.Content.Controls;
using Lusoveld.Content.Effects;
using Lusoveld.Content.Materials;
using Lusoveld.Content.Tuning;
using Lusoveld.Player;

namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>The four abilities, in the order in which the interface shows them. Their trails are laid in the world, apart from the player.</summary>
    internal static void BuildAbilities(PlayerController player) => player.abilityModule = player.Node.Add(new PlayerAbilityModule
    {
        abilities =
        [
            new(AbilityTuning.Dash(), GameInput.Dash),
            new(AbilityTuning.Tornado(), GameInput.BladeTornado),
            new(AbilityTuning.Throw(), GameInput.KatanaThrow),
            new(AbilityTuning.Spirit()),
        ],
        tornadoTrail = CuttingSetup.AddTrail(new Node("Tornado Trail")),
        thrownKatana = FlyingKatana.Build(CuttingSetup.AddTrail(new Node("Throw Trail"), BladeMaterials.ThrowTrail())),
    });
}
