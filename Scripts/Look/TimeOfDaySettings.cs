/*
 * Lists the display name, preview and swatch for the times of day on offer, and looks an entry up
 * by its time, returning false when none matches.
 */
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Ostrum.Extensions;

namespace Lusoveld.Look;

/// <summary>The times of day that the menu offers.</summary>
public sealed class TimeOfDaySettings : Asset
{
    internal List<Entry> entries = [];

    public IReadOnlyList<Entry> Entries => entries;

    public bool TryGetEntry(ETimeOfDay timeOfDay, out Entry entry) => entries.TryFind(timeOfDay, static row => row.TimeOfDay, out entry);

    public readonly record struct Entry(ETimeOfDay TimeOfDay, LocalText DisplayName, Sprite? Preview, Color Swatch);
}
