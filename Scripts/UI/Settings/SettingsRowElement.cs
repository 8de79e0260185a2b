using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>A named row that edits one value. Showing a stored value never counts as an edit.</summary>
public abstract class SettingsRowElement : Component
{
    internal Label nameLabel = null!;
    internal LocalText nameText;

    private string fallbackName = "";

    /// <summary>The control that the owner's navigation goes to.</summary>
    public abstract Selectable Selectable { get; }

    public void Initialize(string fallback)
    {
        fallbackName = fallback;
        UpdateName();
        Hook();
    }

    public void UpdateName() => nameLabel.Text = nameText.Or(fallbackName);

    protected abstract void Hook();
}
