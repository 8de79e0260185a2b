/*
 * Keeps one unlocked flag for each decoration type and switches the matching nodes on or off.
 * TryUnlock and ApplyLoadedGame change the flags and then call UpdateTargets, which sets the nodes
 * and makes the panda grid forget the ground around them. Each flag is saved under a key made of
 * the component's id and the type.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Physics;
using Lusoveld.Hut;

namespace Lusoveld.Actors.Components;

/// <summary>Shows the decorations won for the hut during this run.</summary>
public sealed class HutCosmeticsComponent : SerializableActorComponent
{
    private static readonly EHutCosmetic[] AllCosmetics = Enum.GetValues<EHutCosmetic>();

    internal Cosmetic[] cosmetics = [];

    /// <summary>
    /// Indexed by the enum's numeric value, so those values must run from 0 without gaps; one at or
    /// beyond the length would throw.
    /// </summary>
    private readonly bool[] isUnlocked = new bool[AllCosmetics.Length];

    public override void Initialize(IGameContext gameContext, ActorController actor)
    {
        base.Initialize(gameContext, actor);
        UpdateTargets();
    }

    public bool IsUnlocked(EHutCosmetic cosmetic) => isUnlocked[(int)cosmetic];

    public bool HasTarget(EHutCosmetic cosmetic) => Array.Exists(cosmetics, row => row.Type == cosmetic && row.Target != null);

    public bool TryUnlock(EHutCosmetic cosmetic)
    {
        // A type with no node to show is refused and its flag stays unset.
        if (!isInitialized || IsUnlocked(cosmetic) || !HasTarget(cosmetic)) return false;

        isUnlocked[(int)cosmetic] = true;
        UpdateTargets();
        return true;
    }

    public override void ContributeToGameSave(WorldDataModel world)
    {
        if (!CanSave("a save forgets what stands at the hut.")) return;

        foreach (var cosmetic in AllCosmetics) world.SimpleBoolStates[GetKey(cosmetic)] = IsUnlocked(cosmetic);
    }

    public override void ApplyLoadedGame(WorldDataModel world)
    {
        if (!HasId) return;

        // A key absent from the save reads as false, so loading also clears unlocks that the save
        // doesn't hold.
        foreach (var cosmetic in AllCosmetics) isUnlocked[(int)cosmetic] = world.SimpleBoolStates.GetValueOrDefault(GetKey(cosmetic));
        UpdateTargets();
    }

    private string GetKey(EHutCosmetic cosmetic) => $"{componentId}:{cosmetic}";

    private void UpdateTargets()
    {
        foreach (var row in cosmetics)
        {
            if (row.Target is not { } target) continue;

            target.SetActive(IsUnlocked(row.Type));
            ForgetGround(target);
        }
    }

    /// <summary>The pandas learn once what stands on each patch of ground; where a decoration comes or goes, they look again.</summary>
    private void ForgetGround(Node target)
    {
        if (gameContext?.PandaManager?.Grid is not { } grid) return;

        // Inactive colliders count too, since the target may just have been switched off. The
        // radius is half the ground diagonal plus a cell: extents of 3 by 4 and a cell of 1 give 5
        // + 1 = 6.
        foreach (var collider in target.GetAllInChildren<Collider>(includeInactive: true))
            grid.ForgetProps(collider.Bounds.Center, collider.Bounds.Extents.XZ.Length() + grid.CellSize);
    }

    /// <summary>Something shown while its type is unlocked. A type may have several.</summary>
    public readonly record struct Cosmetic(EHutCosmetic Type, Node? Target);
}
