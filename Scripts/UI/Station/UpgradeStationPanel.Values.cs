/*
 * Looks up the number that each upgrade row shows as its present value. FindValueSources stores
 * the player's modules and the panda manager once during Initialize, and GetCurrentValue reads
 * from them whenever the rows are updated. A source may be missing, and then a neutral value is
 * returned instead of failing.
 */
using Lusoveld.Pandas;
using Lusoveld.Player;
using Lusoveld.Progression;

namespace Lusoveld.UI;

// Each upgrade's present value, asked of whoever puts it to use.
public sealed partial class UpgradeStationPanel
{
    /// <summary>
    /// Serves as the movement speed when there is no module, and as the argument to GetValue for
    /// SureFooting.
    /// </summary>
    private const float WholePercent = 100f;

    private PlayerKatanaModule? katanaModule;
    private PlayerCarryModule? carryModule;
    private PlayerMovementModule? movementModule;
    private PlayerFocusModule? focusModule;
    private PlayerAbilityModule? abilityModule;
    private PandaManager? pandaManager;

    /// <summary>
    /// A missing source gives 0, except for PandaSpeed (1) and MovementSpeed (100). On or off
    /// upgrades give 1 or 0. Names do not always match what is read: FrenzyChance shows MaxCharges.
    /// Upgrades not listed are asked of the ability module, and 0 is returned if it does not know
    /// them.
    /// </summary>
    public float GetCurrentValue(EUpgrade upgrade) => upgrade switch
    {
        EUpgrade.Sharpness => katanaModule?.CutBudget ?? 0f,
        EUpgrade.ArcWidth => katanaModule?.ArcWidth ?? 0f,
        EUpgrade.SwingSpeed => katanaModule?.SwingSpeed ?? 0f,
        EUpgrade.Reach => katanaModule?.Reach ?? 0f,
        EUpgrade.CarryCapacity => carryModule?.Capacity ?? 0f,
        EUpgrade.FocusDuration => focusModule is { CarriesPandaBundles: true } ? 1f : 0f,
        EUpgrade.FocusFillRate => focusModule?.FillRate ?? 0f,
        EUpgrade.FrenzyChance => focusModule?.MaxCharges ?? 0f,
        EUpgrade.PandaSpeed => pandaManager?.SpeedMultiplier ?? 1f,
        EUpgrade.PandaCarryCapacity => pandaManager?.CarryCapacity ?? 0f,
        EUpgrade.MovementSpeed => movementModule?.MovementSpeed ?? WholePercent,
        EUpgrade.HoldToSlice => progressionManager.GetLevel(upgrade) > 0 ? 1f : 0f,
        EUpgrade.SureFooting => progressionManager.GetValue(upgrade, WholePercent),
        _ => abilityModule is not null && abilityModule.TryGetUpgradeValue(upgrade, out var value) ? value : 0f,
    };

    /// <summary>
    /// Must run before the rows are added, because AddRow tests carryModule.
    /// </summary>
    private void FindValueSources(IGameContext context)
    {
        katanaModule = context.Player?.GetModule<PlayerKatanaModule>();
        carryModule = context.Player?.GetModule<PlayerCarryModule>();
        movementModule = context.Player?.GetModule<PlayerMovementModule>();
        focusModule = context.Player?.GetModule<PlayerFocusModule>();
        abilityModule = context.Player?.GetModule<PlayerAbilityModule>();
        pandaManager = context.PandaManager;
    }
}
