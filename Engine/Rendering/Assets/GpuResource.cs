namespace Lusoveld.Engine.Rendering;

/// <summary>
/// Something with a copy on the graphics card. The copy is made at the first draw and dropped when it has long gone unused,
/// so disposing only frees it sooner.
/// </summary>
public abstract class GpuResource : IDisposable
{
    internal IDisposable? GpuCopy { get; set; }
    internal int LastUsedFrame { get; set; }

    public void Dispose()
    {
        GpuCopy?.Dispose();
        GpuCopy = null;
    }
}
