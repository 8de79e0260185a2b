/*
 * Saves and loads shot setups, one .json file for each slot, in a folder below the app's tool
 * folder. Both directions build the file name with GetPath, so slot 3 is written to and read from
 * Shot_3.json.
 */
using System.Diagnostics.CodeAnalysis;
using Lusoveld.Engine.Hosting;

namespace Lusoveld.Capture;

/// <summary>Keeps shot setups in numbered slots, counted from 1.</summary>
public static class CaptureShotStore
{
    public const int SlotCount = 9;

    public static string GetFolder(CaptureSettings settings) => Path.Combine(App.ToolFolder, settings.ShotFolderName);

    public static string GetPath(CaptureSettings settings, int slot) => Path.Combine(GetFolder(settings), $"Shot_{slot}.json");

    public static bool TrySave(CaptureSettings settings, int slot, CaptureShotDataModel shot) =>
        CaptureFile.TryWrite(GetPath(settings, slot), shot);

    public static bool TryLoad(CaptureSettings settings, int slot, [NotNullWhen(true)] out CaptureShotDataModel? shot)
    {
        var path = GetPath(settings, slot);
        // The path goes into the message so that a failed read names its file.
        shot = CaptureFile.Read<CaptureShotDataModel>(path, $"[CaptureShotStore] '{path}' can't be read as a shot setup: ");
        return shot is not null;
    }
}
