using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;
using System.Text;
using Lusoveld.Engine.Hosting;

namespace Lusoveld.Engine.Diagnostics;

/// <summary>Describes the computer, for reports.</summary>
public static class Machine
{
    /// <summary>The first of the three leaves in which an x86 processor spells its name.</summary>
    private const int BrandLeaf = unchecked((int)0x80000002);

    public static string System => RuntimeInformation.OSDescription;

    public static string Processor => field ??= X86Base.IsSupported ? ReadBrand() : $"{RuntimeInformation.ProcessArchitecture} processor";

    public static int Threads => Environment.ProcessorCount;

    public static long MemoryMegabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20;

    /// <summary>As the player sees it: a window that covers the display itself, where nothing manages windows, fills the screen too.</summary>
    public static string WindowMode => App.Host.IsFullScreen ? "Fullscreen" : "Windowed";

    /// <summary>Hertz; 0 without a display.</summary>
    public static float RefreshRate => App.Host.Window?.RefreshRate ?? 0f;

    private static string ReadBrand()
    {
        var words = new List<int>();
        for (var leaf = BrandLeaf; leaf < BrandLeaf + 3; leaf++)
        {
            var (a, b, c, d) = X86Base.CpuId(leaf, 0);
            words.AddRange(a, b, c, d);
        }

        return Encoding.ASCII.GetString(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(words))).Trim('\0', ' ');
    }
}
