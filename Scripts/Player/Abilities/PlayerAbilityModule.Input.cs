/*
 * Turns a performed input action into an ability activation. OnActionPerformed, which Initialize
 * subscribes, finds the controller bound to the action and tries it at once; a press that fails is
 * denied, dropped or held in a buffer with room for one. OnFrame calls RetryBufferedPress after
 * the controllers have ticked, so a cooldown that ends in this frame can be met by the waiting
 * press in the same frame.
 */
using System.Diagnostics.CodeAnalysis;
using Lusoveld.Abilities;
using Lusoveld.Audio;
using Lusoveld.Engine.Input;

namespace Lusoveld.Player;

// From a press to an activation. A press that comes a moment too early waits; one that comes much too early is denied.
public sealed partial class PlayerAbilityModule
{
    /// <summary>Real seconds that a press waits for its ability.</summary>
    internal float inputBufferTime = 0.3f;

    private bool canControl = true;
    private bool hasBufferedAbility;
    private EAbility bufferedAbility;
    private float bufferTimer;

    public event Action<EAbility>? OnAbilityDenied;

    /// <summary>
    /// Drops the waiting press too, so that it cannot go off once the screen closes.
    /// </summary>
    public void OnFullscreenUiOpen() => canControl = hasBufferedAbility = false;

    public void OnFullscreenUiClose() => canControl = true;

    public bool TryGetAction(EAbility ability, [NotNullWhen(true)] out InputAction? action)
    {
        foreach (AbilityBinding binding in abilities)
        {
            action = binding.Action;
            if (action is not null && binding.Settings?.Ability == ability)
                return true;
        }

        action = null;
        return false;
    }

    public bool TryActivate(EAbility ability) => canControl && TryGetController(ability, out AbilityController? controller) && controller.TryActivate();

    private void OnActionPerformed(InputAction action)
    {
        if (!isInitialized || !canControl || timeManager is { IsPaused: true } || FindController(action) is not { } controller)
            return;

        // At the default buffer of 0.3, a press with 0.5 s of cooldown left is denied, and one
        // with 0.2 s left is stored over any earlier one. If the ability is still active by then,
        // the press is dropped without a sound.
        if (controller.TryActivate())
            hasBufferedAbility = false;
        else if (controller.CooldownRemaining > inputBufferTime)
            Deny(controller);
        else if (controller.State != EAbilityState.Active)
            (bufferedAbility, bufferTimer, hasBufferedAbility) = (controller.Ability, inputBufferTime, inputBufferTime > 0f);
    }

    private AbilityController? FindController(InputAction action)
    {
        foreach (AbilityBinding binding in abilities)
        {
            if (binding.Action == action)
                return controllers[(int)binding.Settings.Ability];
        }

        return null;
    }

    private void Deny(AbilityController controller)
    {
        AudioManager.Instance?.PlayEvent(controller.Settings.DeniedSound, Node.Position);
        OnAbilityDenied?.Invoke(controller.Ability);
    }

    private void RetryBufferedPress()
    {
        if (!hasBufferedAbility)
            return;

        // Unscaled, whereas the controllers tick on the player's time. The try comes before the
        // expiry test, so the press gets a last chance in the frame its time runs out.
        bufferTimer -= Clock.UnscaledDeltaTime;
        if (TryActivate(bufferedAbility) || bufferTimer <= 0f)
            hasBufferedAbility = false;
    }
}
