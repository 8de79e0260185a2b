/*
 * Answers IsWine by looking once for Wine's own export in ntdll, and keeps that answer until it is
 * set or reset.
 */
using System.Runtime.InteropServices;

namespace Lusoveld.Core;

/// <summary>Tells whether the Windows build is running under Wine or Proton.</summary>
public static class WineDetection
{
    private static bool isChecked;
    private static bool isWine;

    public static bool IsWine
    {
        get
        {
            if (!isChecked)
                IsWine = Detect();
            return isWine;
        }

        // Also marks the check as done, so a value assigned before the first read replaces
        // detection, and the false from a failed check is kept too.
        internal set => (isWine, isChecked) = (value, true);
    }

    internal static void ResetStatics() => isWine = isChecked = false;

    private static bool Detect()
    {
        if (!OperatingSystem.IsWindows())
            return false;

        try
        {
            // Finds a module already loaded in the process. Wine's ntdll exports wine_get_version,
            // which the one in Windows lacks.
            nint module = GetModuleHandleW("ntdll.dll");
            if (module == 0 || !NativeLibrary.TryGetExport(module, "wine_get_version", out _))
                return false;

            Log.Info("[WineDetection] Running under Wine or Proton.");
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning($"[WineDetection] Couldn't check for Wine: {exception.Message}");
            return false;
        }
    }

    [DllImport("kernel32.dll", CharSet = CharSet.Unicode)]
    private static extern nint GetModuleHandleW(string name);
}
