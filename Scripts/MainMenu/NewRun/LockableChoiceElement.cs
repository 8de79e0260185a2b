using Lusoveld.Engine.UI;

namespace Lusoveld.MainMenu;

/// <summary>A choice that has to be earned.</summary>
public abstract class LockableChoiceElement : ChoiceElement
{
    internal Label? lockedLabel;
    internal Node? lockedMarker;

    /// <summary>What fades while the choice is locked.</summary>
    internal UiGroup? canvasGroup;

    internal float lockedAlpha = 0.45f;

    protected void ShowLock(bool isAvailable, string lockedText = "")
    {
        lockedLabel?.Node.SetActive(!isAvailable);
        lockedLabel?.Text = lockedText;
        lockedMarker?.SetActive(!isAvailable);
        canvasGroup?.Alpha = isAvailable ? 1f : lockedAlpha;
        toggle.Interactable = isAvailable;
    }
}
