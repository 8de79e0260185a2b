using Lusoveld.Abilities;
using Lusoveld.Bamboo;
using Lusoveld.Katana;

namespace Lusoveld.Player;

// The modules' events, raised again here so that listeners need not know which module does the work.
public sealed partial class PlayerController
{
    /// <summary>Level metres walked on the ground in this frame.</summary>
    public event Action<float>? OnMoved;

    public event Action<StalkHandle>? OnStumpStepped;

    /// <summary>The body touched an ancient stalk, or any blade struck one.</summary>
    public event Action? OnAncientBambooMet;

    /// <summary>With the swing's place in its combo.</summary>
    public event Action<int>? OnSwingStarted;

    /// <summary>With the swing's cuts so far, this one included.</summary>
    public event Action<StalkHandle, int>? OnStalkCut;

    /// <summary>With the number of stalks cut.</summary>
    public event Action<int>? OnSwingEnded;

    public event Action<StalkHandle>? OnBladeStopped;

    public event Action? OnPickupCollected;

    public event Action<EAbility>? OnAbilityStarted;

    /// <summary>With the number of stalks cut and the metres covered.</summary>
    public event Action<EAbility, int, float>? OnAbilityEnded;

    /// <summary>With the ability's cuts so far.</summary>
    public event Action<EAbility, StalkHandle, int>? OnAbilityStalkCut;

    /// <summary>With the stalk's age, whether it was a walkable stump, and whether it is a plant that snaps.</summary>
    public event Action<EAbility, ECutResult, float, bool, bool>? OnAbilitySliced;

    /// <summary>A spirit blade cut a stalk.</summary>
    public event Action<StalkHandle>? OnCompanionStalkCut;

    private void HookRelays()
    {
        movementModule?.OnMoved += RelayMoved;
        movementModule?.OnStumpStepped += RelayStumpStepped;
        movementModule?.OnAncientTouched += RelayAncientBambooMet;
        katanaModule?.OnSwingStarted += RelaySwingStarted;
        katanaModule?.OnStalkCut += RelayStalkCut;
        katanaModule?.OnSwingEnded += RelaySwingEnded;
        katanaModule?.OnBladeStopped += RelayBladeStopped;
        carryModule?.OnPickupCollected += RelayPickupCollected;
        abilityModule?.OnAbilityStarted += RelayAbilityStarted;
        abilityModule?.OnAbilityEnded += RelayAbilityEnded;
        abilityModule?.OnAbilityStalkCut += RelayAbilityStalkCut;
        abilityModule?.OnAbilitySliced += RelayAbilitySliced;
        blessingModule?.OnCompanionStalkCut += RelayCompanionStalkCut;
    }

    private void UnhookRelays()
    {
        blessingModule?.OnCompanionStalkCut -= RelayCompanionStalkCut;
        movementModule?.OnMoved -= RelayMoved;
        movementModule?.OnStumpStepped -= RelayStumpStepped;
        movementModule?.OnAncientTouched -= RelayAncientBambooMet;
        katanaModule?.OnSwingStarted -= RelaySwingStarted;
        katanaModule?.OnStalkCut -= RelayStalkCut;
        katanaModule?.OnSwingEnded -= RelaySwingEnded;
        katanaModule?.OnBladeStopped -= RelayBladeStopped;
        katanaModule?.Cutter?.OnAncientStruck -= RelayAncientBambooMet;
        carryModule?.OnPickupCollected -= RelayPickupCollected;
        abilityModule?.OnAbilityStarted -= RelayAbilityStarted;
        abilityModule?.OnAbilityEnded -= RelayAbilityEnded;
        abilityModule?.OnAbilityStalkCut -= RelayAbilityStalkCut;
        abilityModule?.OnAbilitySliced -= RelayAbilitySliced;
    }

    private void RelayMoved(float distance) => OnMoved?.Invoke(distance);

    private void RelayStumpStepped(StalkHandle stump) => OnStumpStepped?.Invoke(stump);

    private void RelayAncientBambooMet(StalkHandle stalk) => OnAncientBambooMet?.Invoke();

    private void RelaySwingStarted(int swingIndex) => OnSwingStarted?.Invoke(swingIndex);

    private void RelayStalkCut(StalkHandle stalk, int cutsThisSwing) => OnStalkCut?.Invoke(stalk, cutsThisSwing);

    private void RelaySwingEnded(int stalksCut) => OnSwingEnded?.Invoke(stalksCut);

    private void RelayBladeStopped(StalkHandle stalk) => OnBladeStopped?.Invoke(stalk);

    private void RelayPickupCollected() => OnPickupCollected?.Invoke();

    private void RelayAbilityStarted(EAbility ability) => OnAbilityStarted?.Invoke(ability);

    private void RelayAbilityEnded(EAbility ability, int stalksCut, float distance) => OnAbilityEnded?.Invoke(ability, stalksCut, distance);

    private void RelayAbilityStalkCut(EAbility ability, StalkHandle stalk, int cutsSoFar) => OnAbilityStalkCut?.Invoke(ability, stalk, cutsSoFar);

    private void RelayAbilitySliced(EAbility ability, ECutResult result, float age, bool wasWalkableStump, bool isSnapPlant) =>
        OnAbilitySliced?.Invoke(ability, result, age, wasWalkableStump, isSnapPlant);

    private void RelayCompanionStalkCut(StalkHandle stalk) => OnCompanionStalkCut?.Invoke(stalk);
}
