/*
 * Rebinds one control at a time. StartRebind locks the panel and listens; completion swaps a
 * duplicate and saves, and both completion and cancelling end in EndRebind, which restores the
 * action and the rows. isRebinding stays true until UnlockInput, so the short wait after a rebind
 * also blocks a new one. The request record carries what was true before listening began, because
 * the binding itself changes meanwhile.
 */
using Lusoveld.Controls;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

// The key-binding editor. The game lists no actions for it, so a player never meets it.
public sealed partial class SettingsPanel
{
    private const string RebindCancelPath = "<Keyboard>/escape";
    private const string KeyboardPath = "<Keyboard>";
    private const string MousePath = "<Mouse>";
    private const string GamepadPath = "<Gamepad>";
    private const float RebindMatchWait = 0.1f;

    /// <summary>
    /// The accepted paths name whole devices, so the controls that must not be chosen are listed
    /// here.
    /// </summary>
    private static readonly string[] ExcludedControls =
    [
        "<Mouse>/position", "<Mouse>/delta", "<Mouse>/scroll", "<Keyboard>/anyKey",
        "<Gamepad>/start", "<Gamepad>/leftStick/*", "<Gamepad>/rightStick/*",
    ];

    internal UiRect rebindRowParent = null!;
    internal Func<RebindRowElement> rebindRowTemplate = null!;
    internal List<RebindEntry> rebindEntries = [];
    internal float rebindTimeout = 5f;

    /// <summary>Real seconds for which the panel stays deaf afterwards, so that the chosen key does not work it too.</summary>
    internal float rebindInputLock = 0.2f;

    private readonly List<RebindRowElement> rebindRows = [];
    /// <summary>
    /// Set by each row as it is built, so it ends up as the last entry's asset; CompleteRebind
    /// passes it to the store.
    /// </summary>
    private InputAsset? inputAsset;
    private Rebinding? rebindOperation;
    private Routine? rebindUnlockRoutine;
    private bool isRebinding;

    /// <summary>Also hides the rows that this game does not offer; their settings keep their stored values.</summary>
    public void UpdateRebindRows()
    {
        foreach (var hidden in new Component?[] { resolution, windowMode, vSync, resetBindingsButton, configureControllerButton })
        {
            hidden?.Node.SetActive(false);
        }

        // Refreshing switches buttons on or off, and the navigation grid leaves out disabled ones,
        // so the grid is rebuilt last.
        rebindRows.ForEach(static row => row.UpdateBindings());
        UpdateNavigation();
    }

    public void StartRebind(RebindRowElement row, EInputDevice device)
    {
        if (isRebinding || !IsOpen || row.Action is not { } action) return;
        var rebindIndex = InputPrompts.FindBindingIndex(action, device, row.CompositePart);
        if (rebindIndex < 0) return;

        var binding = action.Bindings[rebindIndex];
        // The path and the enabled state are taken before the action is disabled and the binding
        // changes: the swap needs the old path, and EndRebind must not enable an action that was
        // off.
        var request = new RebindRequest(row, device, action, binding, binding.EffectivePath, action.Enabled);
        isRebinding = true;
        action.Disable();
        canvasGroup.Interactable = false;
        row.SetWaitingText(device, waitingText);

        rebindOperation = new Rebinding(binding)
        {
            CancelPath = RebindCancelPath,
            Timeout = rebindTimeout,
            MatchWait = RebindMatchWait,
            AcceptedPaths = device == EInputDevice.Gamepad ? [GamepadPath] : [KeyboardPath, MousePath],
            ExcludedPaths = ExcludedControls,
        };
        rebindOperation.OnCompleted += () => CompleteRebind(request);
        rebindOperation.OnCanceled += () => EndRebind(request);
        rebindOperation.Start();
    }

    public void CancelRebind()
    {
        if (!isRebinding) return;

        // Cancelling can run EndRebind, which may start the delayed unlock. That routine is
        // therefore stopped afterwards and the panel unlocked at once.
        rebindOperation?.Cancel();
        rebindUnlockRoutine?.Stop();
        UnlockInput();
    }

    /// <summary>The first other binding of the map that had the chosen control gets the one that was given up.</summary>
    private static void SwapDuplicateBinding(RebindRequest request)
    {
        var group = InputPrompts.GetGroup(request.Device);
        // If one action moves from E to F and another already had F, the other gets E. Only
        // bindings in the same device group count, and a composite's own entry is skipped because
        // its parts hold the controls.
        var duplicate = request.Action.Map.Actions.SelectMany(action => action.Bindings).FirstOrDefault(other =>
            other != request.Binding && !other.IsComposite && other.Group == group && other.EffectivePath == request.Binding.EffectivePath);
        duplicate?.OverridePath = request.PreviousPath;
    }

    private void BuildRebindRows()
    {
        foreach (var entry in rebindEntries)
        {
            var row = Node.Build(rebindRowTemplate, rebindRowParent.Node);
            row.Initialize(entry.Action, entry.CompositePart, entry.DisplayName, glyphSettings);
            row.OnRebindRequested += StartRebind;
            rebindRows.Add(row);
            inputAsset = entry.Action.Asset;
        }
    }

    private void CompleteRebind(RebindRequest request)
    {
        // The swap comes before saving, so that both changed bindings are stored.
        SwapDuplicateBinding(request);
        InputBindingStore.Save(inputAsset);
        EndRebind(request);
    }

    private void EndRebind(RebindRequest request)
    {
        rebindOperation = null;
        if (request.WasActionEnabled) request.Action.Enable();
        // The end of a rebind can reach a panel that is already destroyed, whose rows must not be
        // touched.
        if (this.Exists()) UpdateRebindRows();
        rebindUnlockRoutine?.Stop();
        // The delay needs an open, active panel to run on; otherwise the lock is lifted straight
        // away.
        if (IsOpen && IsActiveAndEnabled) rebindUnlockRoutine = StartRoutine(UnlockAfterRebind(request.Row.GetButton(request.Device)));
        else UnlockInput();
    }

    private IEnumerator<Wait> UnlockAfterRebind(Selectable button)
    {
        yield return Wait.RealSeconds(rebindInputLock);
        UnlockInput();
        // Selected only after the unlock, when the canvas group takes input again.
        if (IsOpen) button.Select();
    }

    private void UnlockInput()
    {
        isRebinding = false;
        // A closed panel stays without input even when the lock is lifted.
        canvasGroup.Interactable = IsOpen;
    }

    /// <summary>An action, or one direction of it, that gets a row.</summary>
    public readonly record struct RebindEntry(InputAction Action, string? CompositePart = null, LocalText Label = default)
    {
        public string DisplayName => Label.Or(Action.Name);
    }

    private sealed record RebindRequest(
        RebindRowElement Row, EInputDevice Device, InputAction Action, Binding Binding, string PreviousPath, bool WasActionEnabled);
}
