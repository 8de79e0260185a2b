/*
 * Builds the day and night entries with preview pictures, their text keys made by TextKeys.
 */
using Lusoveld.Look;

namespace Lusoveld.Content.Tuning;

/// <summary>The times of day as the menus list them.</summary>
internal static class TimeOfDayChoices
{
    /// <summary>
    /// The order here is the order in the menus.
    /// </summary>
    public static TimeOfDaySettings Create() => new()
    {
        Name = "Times Of Day",
        entries = [Choice(ETimeOfDay.Day, swatch: 0xE6BE62), Choice(ETimeOfDay.Night, swatch: 0x2A2C5C)],
    };

    /// <summary>
    /// Day gives the key "timeOfDay.day"; the picture may be null.
    /// </summary>
    private static TimeOfDaySettings.Entry Choice(ETimeOfDay time, int swatch) =>
        new(time, new(TextKeys.Of("timeOfDay", time)), Previews.Of(time), Color.Hex(swatch));
}
