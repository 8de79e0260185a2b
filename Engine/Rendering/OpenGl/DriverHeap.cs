using System.Runtime.InteropServices;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>
/// A software renderer takes some megabytes from the C heap in every frame and frees them again. Left alone, the GNU C library hands
/// them back to the system each time, and faulting them in anew takes longer than all the frame's vertices.
/// </summary>
internal static partial class DriverHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int Megabyte = 1 << 20;

    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return;

        try
        {
            SetOption(TrimThreshold, 64 * Megabyte);
            SetOption(MapThreshold, 4 * Megabyte);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with habits of its own.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
