/*
 * Builds day and night entries without pictures, their text keys written out by hand.
 */
using Lusoveld.Engine.Localization;
using Lusoveld.Look;

namespace Lusoveld.Content.Tuning;

/// <summary>
/// The keys equal those that TimeOfDayChoices derives, so rename them together.
/// </summary>
internal static class TimeOfDayTuning
{
    public static TimeOfDaySettings Create() => new()
    {
        Name = "Times Of Day",
        entries =
        [
            new(ETimeOfDay.Day, new LocalText("timeOfDay.day"), null, Color.Hex(0xE9C46A)),
            new(ETimeOfDay.Night, new LocalText("timeOfDay.night"), null, Color.Hex(0x35427F)),
        ],
    };
}
