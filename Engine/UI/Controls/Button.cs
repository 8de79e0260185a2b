namespace Lusoveld.Engine.UI;

/// <summary>A control that is clicked, by a pointer or by the submit action.</summary>
public sealed class Button : Selectable
{
    public event Action? OnClicked;

    /// <summary>Does nothing unless the button <see cref="Selectable.CanInteract"/>.</summary>
    public void Click()
    {
        if (CanInteract)
        {
            AnnounceUse();
            OnClicked?.Invoke();
        }
    }

    public override void OnSubmit() => Click();

    public override void OnPointerClick() => Click();
}
