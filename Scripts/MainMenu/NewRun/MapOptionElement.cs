/*
 * Represents one map as a lockable toggle. Initialize fixes the map and starts listening, Set
 * refreshes what is shown, and OnSelected tells the panel about a pick.
 */
using Lusoveld.Engine.UI;
using Lusoveld.Maps;

namespace Lusoveld.MainMenu;

/// <summary>One map to choose.</summary>
public sealed class MapOptionElement : LockableChoiceElement
{
    internal Image? previewImage;

    public event Action<MapOptionElement>? OnSelected;

    public EMap Map { get; private set; }

    public bool IsAvailable { get; private set; }

    public void Initialize(EMap map, ToggleGroup group)
    {
        Map = map;
        Listen(group);
    }

    public void Set(string displayName, Sprite? preview, Color swatch, bool isAvailable, string lockedText)
    {
        IsAvailable = isAvailable;
        nameLabel?.Text = displayName;
        ShowPreview(previewImage, preview, swatch);
        ShowLock(isAvailable, lockedText);
    }

    protected override void Toggle_OnChanged(bool isOn)
    {
        // In a group, changing the choice can turn one toggle off and another on; only the one
        // going on is reported.
        if (isOn) OnSelected?.Invoke(this);
    }
}
