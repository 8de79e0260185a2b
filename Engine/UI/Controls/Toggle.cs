namespace Lusoveld.Engine.UI;

/// <summary>A control that is on or off.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;

    public event Action<bool>? OnChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notifies: true);
    }

    /// <summary>Drawn only while the toggle is on.</summary>
    public Graphic? Mark
    {
        get;
        set
        {
            field = value;
            field?.Enabled = isOn;
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    /// <summary>Raises nothing, not even for the members of the group that this turns off.</summary>
    public void SetSilently(bool value) => Set(value, notifies: false);

    public override void OnSubmit()
    {
        if (CanInteract && !(isOn && Group != null))
        {
            AnnounceUse();
            IsOn = !isOn;
        }
    }

    public override void OnPointerClick() => OnSubmit();

    protected override void OnDestroy() => Group = null;

    private void Set(bool value, bool notifies)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;
        Mark?.Enabled = value;
        if (value)
        {
            Group?.Members.Find(other => other != this && other.isOn)?.Set(false, notifies);
        }

        if (notifies)
        {
            OnChanged?.Invoke(value);
        }
    }
}
