/*
 * Holds the unlock hints as shared texts, which the new-run screen takes one by one and the
 * unlocks screen takes together through All.
 */
using Lusoveld.Engine.Localization;
using Lusoveld.MainMenu;

namespace Lusoveld.Content.Screens.MainMenu;

/// <summary>The texts that tell how something is earned.</summary>
internal static class UnlockHints
{
    public static readonly LocalText NextRun = new("unlockHint.nextRun");
    public static readonly LocalText MoreRuns = new("unlockHint.moreRuns");
    public static readonly LocalText WithMap = new("unlockHint.withMap");
    public static readonly LocalText FirstRun = new("unlockHint.firstRun");
    public static readonly LocalText Runs = new("unlockHint.runs");
    public static readonly LocalText OneVow = new("unlockHint.oneVow");
    public static readonly LocalText VowCount = new("unlockHint.vowCount");
    public static readonly LocalText WithVow = new("unlockHint.withVow");

    /// <summary>
    /// Makes a new set at each read. The arguments go by position and share one type, so the
    /// compiler wouldn't notice two that are swapped.
    /// </summary>
    public static UnlockHintTexts All => new(NextRun, MoreRuns, WithMap, FirstRun, Runs, OneVow, VowCount, WithVow);
}
