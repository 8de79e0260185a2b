using Lusoveld.Audio;
using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;
using Lusoveld.Feel;
using Lusoveld.Katana;
using Lusoveld.Progression;

namespace Lusoveld.Abilities;

/// <summary>Runs one ability through its round of ready, active and cooling down. The player's ability module ticks it; none of it is saved.</summary>
public abstract class AbilityController(AbilitySettings settings, AbilityDataModel dataModel, AbilityContext context)
{
    protected readonly AbilityContext context = context;
    protected readonly BambooFieldManager? fieldManager = context.GameContext.BambooFieldManager;
    protected readonly VfxManager? vfxManager = context.GameContext.VfxManager;

    public event Action<AbilityController>? OnStarted;

    /// <summary>Carries the stalks cut and the metres covered.</summary>
    public event Action<AbilityController, int, float>? OnEnded;

    public event Action<AbilityController>? OnReady;

    /// <summary>Carries the stalk, and the cuts of this use so far.</summary>
    public event Action<AbilityController, StalkHandle, int>? OnStalkCut;

    /// <summary>Carries the result, the age, whether it was a walkable stump, and whether a plant that snaps.</summary>
    public event Action<AbilityController, ECutResult, float, bool, bool>? OnSliced;

    public AbilitySettings Settings => settings;
    public EAbilityState State { get; private set; }
    public float CooldownRemaining { get; private set; }

    public EAbility Ability => Settings.Ability;
    public bool IsUnlocked => dataModel.IsUnlocked;
    public bool IsPassive => Settings.IsPassive;
    public bool CanActivate => IsUnlocked && State == EAbilityState.Ready && CanBegin();

    /// <summary>1 just after a use, falling to 0.</summary>
    public float CooldownRatio => State == EAbilityState.Cooldown && Cooldown > 0f ? Scalar.Clamp01(CooldownRemaining / Cooldown) : 0f;

    /// <summary>How near a passive ability is to going off, from 0 to 1.</summary>
    public virtual float PassiveProgress => 0f;

    /// <summary>The count that the interface shows for a passive ability; -1 for none.</summary>
    public virtual int PassiveCount => -1;

    public virtual float Cooldown => Settings.Cooldown;

    /// <summary>The current value of an upgrade, if it belongs to this ability.</summary>
    public bool TryGetUpgradeValue(EUpgrade upgrade, out float value)
    {
        float? owned = GetUpgradeValue(upgrade);
        value = owned ?? 0f;
        return owned.HasValue;
    }

    public virtual void CleanUp() { }

    public bool TryActivate()
    {
        if (!CanActivate || !Begin())
            return false;

        State = EAbilityState.Active;
        PlaySound(Settings.StartSound);
        OnStarted?.Invoke(this);
        return true;
    }

    public void Tick(float deltaTime)
    {
        if (State == EAbilityState.Active)
            TickActive(deltaTime);
        else if (State == EAbilityState.Cooldown)
            CoolDown(deltaTime);

        TickAlways(deltaTime);
    }

    protected virtual float? GetUpgradeValue(EUpgrade upgrade) => null;

    protected abstract bool CanBegin();

    /// <summary>Runs while the state is still ready. On failure it must have changed nothing.</summary>
    protected abstract bool Begin();

    protected abstract void TickActive(float deltaTime);

    protected virtual void TickAlways(float deltaTime) { }

    protected float GetStat(EUpgrade upgrade, float baseValue) => context.GameContext.ProgressionManager?.GetValue(upgrade, baseValue) ?? baseValue;

    protected void End(int stalksCut, float distance)
    {
        State = EAbilityState.Cooldown;
        CooldownRemaining = Cooldown;
        PlaySound(Settings.EndSound);
        OnEnded?.Invoke(this, stalksCut, distance);
        if (CooldownRemaining <= 0f)
            BecomeReady();
    }

    /// <summary>An ability may cut many stalks, but none that a swing of the sword could not.</summary>
    protected void BeginPass(CutPass pass, float budget, float hitStopScale, float traumaScale, float highlightDuration)
    {
        context.Cutter.BeginPass(pass, budget);
        pass.HitStopScale = hitStopScale;
        pass.TraumaScale = traumaScale;
        pass.HighlightDuration = highlightDuration;
        pass.MaxStalkCost = context.KatanaModule.BoostedCutBudget;
    }

    /// <summary>Shakes a stalk that proved too tough, and marks it as refused.</summary>
    protected void Rebuff(StalkHandle stalk, Vector3 direction, float wobble, float highlightDuration)
    {
        fieldManager?.AddWobble(stalk, direction.XZ.Normalized * wobble);
        fieldManager?.HighlightStalk(stalk, highlightDuration, isDenied: true);
    }

    protected void RaiseStalkCut(StalkHandle stalk, int cutsSoFar) => OnStalkCut?.Invoke(this, stalk, cutsSoFar);

    protected void RaiseSliced(in CutStrike strike, ECutResult result)
    {
        if (result is not (ECutResult.Cut or ECutResult.Trimmed or ECutResult.Recut or ECutResult.Knocked))
            return;

        float age = context.KatanaModule.GetSliceAge(strike, result);
        OnSliced?.Invoke(this, result, age, result == ECutResult.Trimmed && strike.WasWalkableStump, strike.IsSnapPlant);
    }

    protected void PlaySound(AudioEventPreset? preset) => PlaySound(preset, context.Body.Position);

    protected void PlaySound(AudioEventPreset? preset, Vector3 position) => context.KatanaModule.PlaySound(preset, position);

    private void CoolDown(float deltaTime)
    {
        CooldownRemaining -= deltaTime;
        if (CooldownRemaining <= 0f)
            BecomeReady();
    }

    private void BecomeReady()
    {
        State = EAbilityState.Ready;
        CooldownRemaining = 0f;
        PlaySound(Settings.ReadySound);
        OnReady?.Invoke(this);
    }
}
