/*
 * Casts a ray along the aim each frame to pick one current target, telling the old and new targets
 * and any listeners when it changes. A press of the interact input acts at once on a plain target,
 * but on a holdable one it starts a hold, which later frames turn into a tap, a completed hold or
 * a cancellation. Full-screen panels suspend all this and drop both hold and target. Initialize
 * must succeed first, since frames and input are ignored until then.
 */
using Lusoveld.Actors;
using Lusoveld.Controls;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Physics;

namespace Lusoveld.Player;

/// <summary>Finds what the player is looking at, and turns the interact input into a tap or a hold on it.</summary>
public sealed class PlayerHoverModule : Component, IPlayerModule
{
    /// <summary>Seconds of a hold that show no progress, so that a tap does not flash the ring.</summary>
    private const float HoldProgressDelay = 0.12f;

    /// <summary>
    /// Keeps the divisor in HoldProgress above zero when a hold lasts no longer than the delay.
    /// </summary>
    private const float MinHoldSpan = 0.01f;

    internal Node aim = null!;
    internal float range = 3f;
    internal LayerMask targetMask = LayerMask.Of(0);
    internal InputAction interactAction = null!;
    internal InputGlyphSettings? glyphSettings;

    private IGameContext gameContext = null!;
    /// <summary>
    /// Stays false when Initialize finds something unassigned, which leaves the module idle and
    /// makes CleanUp return at once.
    /// </summary>
    private bool isInitialized;
    private bool canControl = true;
    /// <summary>
    /// Null when no hold is running; the timer and duration below have meaning only while it is
    /// set.
    /// </summary>
    private IHoldTargetable? holdTarget;
    private float holdTimer;
    private float holdDuration;
    /// <summary>
    /// The last collider hit and the target found above it, kept so that the parents are searched
    /// only when the collider changes.
    /// </summary>
    private Collider? lastCollider;
    private ITargetable? lastColliderTarget;

    /// <summary>
    /// Passes null when the player stops looking at any target.
    /// </summary>
    public event Action<ITargetable?>? OnTargetChanged;

    public event Action? OnBindingTextChanged;

    public ITargetable? CurrentTarget { get; private set; }

    /// <summary>The key or button that interacts, as a prompt shows it.</summary>
    public string InteractBindingText { get; private set; } = "";

    public InputGlyphSettings? GlyphSettings => glyphSettings;

    /// <summary>
    /// For a hold of 0.62 s, progress is 0 up to 0.12 s, then (0.37 − 0.12) / 0.5 = 0.5 at 0.37 s,
    /// and 1 at the end.
    /// </summary>
    public float HoldProgress => holdTarget is null || holdDuration <= 0f
        ? 0f
        : Scalar.Clamp01((holdTimer - HoldProgressDelay) / MathF.Max(holdDuration - HoldProgressDelay, MinHoldSpan));

    /// <summary>
    /// Reports the raw input, even while a panel has taken control.
    /// </summary>
    public bool IsInteractHeld => isInitialized && interactAction.IsPressed;

    private bool CanUseTarget => CurrentTarget is not null && CurrentTarget.CanBeInteractedWith().canInteract;

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        if (aim is null || interactAction is null)
        {
            Log.Error("[PlayerHoverModule] Aim or the interact action are not assigned. Run Lusoveld/Setup/Player/Build Upgrade Station.");
            return;
        }

        // Bindings are loaded before the prompt text is built from the action.
        InputBindingStore.EnsureLoaded(interactAction.Asset);
        RebuildBindingText();
        InputPrompts.OnPromptsChanged += HandlePromptsChanged;
        interactAction.Map.Enable();
        interactAction.OnPerformed += HandleInteract;
        isInitialized = true;
    }

    public void PostInitialize() { }

    public void OnFullscreenUiOpen()
    {
        // Input and frames are shut out until the panel closes; the next frame after that finds
        // the target afresh.
        canControl = false;
        LetGo();
    }

    public void OnFullscreenUiClose() => canControl = true;

    public void CleanUp()
    {
        if (!isInitialized) return;
        isInitialized = false;
        interactAction.OnPerformed -= HandleInteract;
        InputPrompts.OnPromptsChanged -= HandlePromptsChanged;
        LetGo();
    }

    protected override void OnFrame()
    {
        if (!isInitialized || !canControl) return;
        // The target is settled first, so that a hold is judged against what the player looks at
        // in this frame.
        SetTarget(FindTarget());
        if (holdTarget is not null) UpdateHold(holdTarget);
    }

    /// <summary>
    /// A reference to a destroyed object is not null, so it needs its own test before a call. Null
    /// itself does not count as gone.
    /// </summary>
    private static bool IsGone(object? target) => target is IDestroyable { IsDestroyed: true };

    private ITargetable? FindTarget()
    {
        var isHit = PhysicsWorld.CastRay(aim.Position, aim.Forward, range, targetMask, out var hit, includeTriggers: true);
        // The panda search goes no further than the first collider hit. With a hit at 1.8 m, it
        // covers 1.8 m and not the full range of 3.
        var clearDistance = isHit ? hit.Distance : range;
        if (gameContext.PandaManager is { } pandas && pandas.TryGetPandaAlongRay(aim.Position, aim.Forward, clearDistance, out var panda))
        {
            return panda;
        }

        var collider = isHit ? hit.Collider : null;
        if (collider != lastCollider) (lastCollider, lastColliderTarget) = (collider, collider?.Node.GetInParents<ITargetable>());
        // Checked every frame and not cached, because a target can be destroyed or suppressed
        // while the ray stays on the same collider.
        return IsGone(lastColliderTarget) || lastColliderTarget is ActorController { IsSuppressed: true } ? null : lastColliderTarget;
    }

    private void SetTarget(ITargetable? target)
    {
        if (target == CurrentTarget) return;
        if (!IsGone(CurrentTarget)) CurrentTarget?.OnEndHover();
        // Set before the calls below, so that whoever they reach already reads the new target.
        CurrentTarget = target;
        target?.OnStartHover();
        OnTargetChanged?.Invoke(target);
    }

    private void HandleInteract(InputAction action)
    {
        if (!isInitialized || !canControl || !CanUseTarget) return;
        // A target that cannot be held now, or that has no hold action, gets its interaction on
        // the press itself.
        if (CurrentTarget is not IHoldTargetable { CanHoldInteract: true, HoldAction: { } holdAction } target)
        {
            CurrentTarget?.OnInteraction();
            return;
        }

        // Ends any earlier hold first, so that its target hears of the cancellation before another
        // hold starts.
        CancelHold();
        (holdTarget, holdTimer, holdDuration) = (target, 0f, holdAction.HoldTime);
        target.OnHoldStarted();
    }

    /// <summary>
    /// Looking away cancels without interacting. With a hold time of 0.5 s, release at 0.3 s is a
    /// tap and reaching 0.5 s completes the hold. Unscaled time keeps that length the same when the
    /// game is slowed or paused.
    /// </summary>
    private void UpdateHold(IHoldTargetable target)
    {
        if (!ReferenceEquals(target, CurrentTarget) || !target.CanHoldInteract)
        {
            CancelHold();
        }
        else if (!interactAction.IsPressed)
        {
            // Let go early, it was a tap.
            CancelHold();
            // Asked again, since the target may have stopped accepting interaction after the
            // press.
            if (CanUseTarget) CurrentTarget?.OnInteraction();
        }
        else if ((holdTimer += Clock.UnscaledDeltaTime) >= holdDuration)
        {
            // Cleared before the call, so that if the interaction opens a panel, LetGo finds no
            // hold to cancel.
            holdTarget = null;
            target.OnHoldInteraction();
        }
    }

    private void CancelHold()
    {
        var target = holdTarget;
        // Cleared before the target is told, so a call back into this method does not cancel
        // twice.
        holdTarget = null;
        if (!IsGone(target)) target?.OnHoldCancelled();
    }

    private void LetGo()
    {
        // The hold is cancelled while its target is still the current one, and only then does the
        // hover end.
        CancelHold();
        SetTarget(null);
    }

    private void RebuildBindingText() => InteractBindingText = InputPrompts.GetPromptText(interactAction, glyphSettings);

    private void HandlePromptsChanged()
    {
        // The text is renewed before the event, so listeners can read it straight away.
        RebuildBindingText();
        OnBindingTextChanged?.Invoke();
    }
}
