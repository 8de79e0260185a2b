using System.Diagnostics.CodeAnalysis;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>Tells a scrolling list when there is a new selection to bring into view.</summary>
internal static class SelectionWatch
{
    /// <summary>A control that is being pressed waits until it is let go: scrolling would pull it from under the pointer.</summary>
    public static bool TryTakeNew(ref Node? lastSelected, [NotNullWhen(true)] out Node? selected)
    {
        selected = UiEvents.Selected;
        if (selected == lastSelected || selected?.Get<Selectable>() is { IsPressed: true }) return false;

        lastSelected = selected;
        return selected is not null;
    }
}
