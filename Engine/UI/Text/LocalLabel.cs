using Lusoveld.Engine.Localization;

namespace Lusoveld.Engine.UI;

/// <summary>Keeps the label on its node showing a localised text for as long as it is enabled.</summary>
public sealed class LocalLabel : Component
{
    private bool isWatching;

    /// <summary>Raised with the text after the label has been given it.</summary>
    public event Action<string>? OnUpdated;

    public LocalText Text
    {
        get;
        set
        {
            var wasWatching = isWatching;
            SetWatching(false);
            field = value;
            SetWatching(wasWatching);
        }
    }

    protected override void OnEnable() => SetWatching(true);

    protected override void OnDisable() => SetWatching(false);

    private void SetWatching(bool watches)
    {
        isWatching = watches;
        Text.Unwatch(Show);
        if (watches && Text.IsSet)
        {
            Text.Watch(Show);
        }
    }

    private void Show(string text)
    {
        Node.Get<Label>()?.Text = text;
        OnUpdated?.Invoke(text);
    }
}
