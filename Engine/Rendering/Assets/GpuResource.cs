namespace Lusoveld.Engine.Rendering;

/// <summary>
/// Something with a copy on the graphics card. The copy is made at the first draw and dropped when it has long gone unused.
/// Disposing frees it sooner, along with anything else that the resource keeps off the managed heap.
/// </summary>
public abstract class GpuResource : IDisposable
{
    internal IDisposable? GpuCopy { get; set; }
    internal int LastUsedFrame { get; set; }

    public void Dispose()
    {
        DropGpuCopy();
        Release();
    }

    /// <summary>Frees the graphics card's copy alone: the resource stays whole and sends itself again when it is next drawn.</summary>
    internal void DropGpuCopy()
    {
        GpuCopy?.Dispose();
        GpuCopy = null;
    }

    /// <summary>Frees what the resource keeps off the managed heap. A second dispose calls it again, so it must bear that.</summary>
    private protected virtual void Release()
    {
    }
}
