using Lusoveld.Controls;
using Lusoveld.Core;
using Lusoveld.Engine.Input;

namespace Lusoveld.UI;

public sealed partial class UiManager
{
    internal InputAction closeInputAction = null!;

    /// <summary>Belongs in the close action's map, which is the one that gets enabled.</summary>
    internal InputAction? pauseInputAction;

    private bool isPausePending;

    /// <summary>Raised once the frame is drawn, just before the menu covers the view.</summary>
    public event Action? OnPauseMenuOpening;

    /// <summary>False in the frame in which a panel opened or closed, so that one press never does two things.</summary>
    public bool CanHandlePanelInput => isInitialized && Clock.Frame != lastPanelChangeFrame;

    /// <summary>Opens the menu at the end of the frame, unless another panel has opened by then.</summary>
    public void OpenPauseMenu()
    {
        if (isPausePending) return;
        isPausePending = true;
        StartRoutine(OpenPauseMenuAtEndOfFrame());
    }

    public void PauseForLostController()
    {
        if (isInitialized && !IsAnyFullscreenOpen && InputPrompts.CurrentDevice == EInputDevice.Gamepad) OpenPauseMenu();
    }

    public void UpdateSteamActionSet() => SteamManager.Instance?.InputReader.SetActionSet(
        !IsAnyFullscreenOpen ? ESteamActionSet.Gameplay : IsPanelOpen(EUiPanel.PhotoMode) ? ESteamActionSet.PhotoMode : ESteamActionSet.Menu);

    private IEnumerator<Wait> OpenPauseMenuAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        isPausePending = false;
        if (!isInitialized || IsAnyFullscreenOpen) yield break;

        OnPauseMenuOpening?.Invoke();
        TriggerPanel(EUiPanel.PauseMenu);
    }

    private void SubscribeToActions()
    {
        closeInputAction.Map.Enable();
        closeInputAction.OnPerformed += CloseAction_OnPerformed;
        pauseInputAction?.OnPerformed += PauseAction_OnPerformed;
    }

    private void UnsubscribeFromActions()
    {
        closeInputAction.OnPerformed -= CloseAction_OnPerformed;
        pauseInputAction?.OnPerformed -= PauseAction_OnPerformed;
    }

    private void SubscribeToDevices()
    {
        Inputs.OnDeviceRemoved += Inputs_OnDeviceRemoved;
        SteamManager.Instance?.InputReader.OnControllerDisconnected += InputReader_OnControllerDisconnected;
    }

    private void UnsubscribeFromDevices()
    {
        Inputs.OnDeviceRemoved -= Inputs_OnDeviceRemoved;
        SteamManager.Instance?.InputReader.OnControllerDisconnected -= InputReader_OnControllerDisconnected;
    }

    private void CloseAction_OnPerformed(InputAction action)
    {
        // A controller's back button has a job of its own in play.
        if (CanHandlePanelInput && !TryCloseTopPanel() && action.ActiveDevice is not (Gamepad or SteamInputDevice)) OpenPauseMenu();
    }

    private void PauseAction_OnPerformed(InputAction action)
    {
        if (CanHandlePanelInput && !TryCloseTopPanel()) OpenPauseMenu();
    }

    private void Inputs_OnDeviceRemoved(InputDevice device)
    {
        if (device is Gamepad && !InputPrompts.IsSteamInput) PauseForLostController();
    }

    private void InputReader_OnControllerDisconnected()
    {
        if (InputPrompts.IsSteamInput) PauseForLostController();
    }
}
