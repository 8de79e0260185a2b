/*
 * Lets a key switch the menu's canvas, the cursor and UI navigation off and on together. OnStart
 * registers the key once the canvas is found, OnFrame polls it through ToggleUiOnKey, and
 * OnDestroy removes it.
 */
using Lusoveld.Capture;
using Lusoveld.Dev;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;

namespace Lusoveld.MainMenu;

// A developer key that leaves the backdrop alone on the screen, for taking pictures of it.
public sealed partial class MainMenuManager
{
    internal Key hideUiKey = Key.F1;

    private UiCanvas? menuCanvas;
    private bool isUiHidden;
    private Node? selectedBeforeHiding;

    private bool CanHideUi => CaptureManager.IsAvailable && menuCanvas != null;

    private void ToggleUiOnKey()
    {
        if (CanHideUi && !DevKeys.IsTyping && hideUiKey != Key.None && Inputs.Keyboard.WasPressed(hideUiKey)) SetUiHidden(!isUiHidden);
    }

    private void RegisterHideUiKey()
    {
        menuCanvas = buttonsGroup.Node.GetInParents<UiCanvas>();
        if (CanHideUi) DevKeys.Add(this, "Capture", hideUiKey, "Hide UI");
    }

    private void RemoveHideUiKey()
    {
        DevKeys.Remove(this);
        // The cursor and navigation flags are static and outlive this menu, so leaving while
        // hidden has to switch them back on.
        if (isUiHidden) Cursor.IsVisible = UiEvents.NavigationEnabled = true;
    }

    private void SetUiHidden(bool isHidden)
    {
        isUiHidden = isHidden;
        // menuCanvas is non-null here because ToggleUiOnKey checks CanHideUi before calling.
        menuCanvas!.Enabled = Cursor.IsVisible = UiEvents.NavigationEnabled = !isHidden;
        if (isHidden)
        {
            selectedBeforeHiding = UiEvents.Selected;
            UiEvents.Select(null);
        }
        else if (selectedBeforeHiding.Exists() && selectedBeforeHiding.IsActive)
        {
            // The old selection returns only if its node still exists and is active; otherwise the
            // default button is used, unless a panel is open.
            UiEvents.Select(selectedBeforeHiding);
        }
        else if (openPanel is null)
        {
            SelectDefaultButton();
        }
    }
}
