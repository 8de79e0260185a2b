/*
 * Gathers the settings of the capture tools, photo mode and bug reports. The looks come from
 * CaptureLooks, and two of them appear in both the capture presets and the photo filters, as
 * separate copies.
 */
using Lusoveld.Capture;
using Ostrum.BugReports;

namespace Lusoveld.Content.Tuning;

/// <summary>The capture tools, photo mode and bug reports.</summary>
internal static class CaptureTuning
{
    public static CaptureSettings Create() => new()
    {
        Name = "Capture Settings",
        guideLineColor = Color.White.WithAlpha(0.85f),
        lookPresets = [CaptureLooks.GoldenHour, CaptureLooks.MorningMist, CaptureLooks.InkWash, CaptureLooks.OldScroll],
    };

    /// <summary>
    /// The mask is inverted, so autofocus takes every layer except the four named. In the lists,
    /// the neutral choice comes first, as null or 0. Entries with a default label have no text key,
    /// since ratios and speeds need no translation.
    /// </summary>
    public static PhotoModeSettings CreatePhotoMode() => new()
    {
        Name = "Photo Mode Settings",
        autofocusMask = ~LayerMask.Of(GameLayers.Player, GameLayers.Viewmodel, GameLayers.Walls, GameLayers.Shelter),
        filters =
        [
            new(new("photo.option.none"), null),
            new(new("photo.filter.ember"), CaptureLooks.Ember),
            new(new("photo.filter.jade"), CaptureLooks.Jade),
            new(new("photo.filter.inkWash"), CaptureLooks.InkWash),
            new(new("photo.filter.oldScroll"), CaptureLooks.OldScroll),
        ],
        guides =
        [
            new(new("photo.option.off"), null),
            new(new("photo.guide.thirds"), new CaptureGuide("Thirds", 0f, 0f, hasThirds: true)),
            new(default, new CaptureGuide("1:1", 1f, 1f, hasThirds: true)),
            new(default, new CaptureGuide("9:16", 9f, 16f, hasThirds: true)),
        ],
        letterboxes = [new(new("photo.option.off"), 0f), new(default, 2.39f), new(default, 2f), new(default, 1f)],
        timeOptions = [new(new("photo.time.still"), 0f), new(default, 0.1f), new(default, 0.25f), new(default, 0.5f), new(default, 1f)],
    };

    /// <summary>
    /// Endpoint and key are copied from the shipped settings when this is called, so a later change
    /// there does not reach an object already made.
    /// </summary>
    public static BugReportSettings CreateBugReports() => new()
    {
        Name = "Bug Report Settings",
        endpoint = LusoveldGame.ShippedSettings.BugReportEndpoint,
        gameKey = LusoveldGame.ShippedSettings.BugReportKey,
    };
}
