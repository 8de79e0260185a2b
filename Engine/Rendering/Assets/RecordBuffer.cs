using System.Runtime.InteropServices;

namespace Lusoveld.Engine.Rendering;

/// <summary>
/// An array of records for instanced draws, each a whole number of four-float vectors. A shader declares it as a
/// <c>samplerBuffer</c> and reads vector k of record n with <c>texelFetch(buffer, n * vectorsPerRecord + k)</c>.
/// </summary>
/// <remarks>
/// Its own copy of the records lies off the managed heap, so that growing or dropping a buffer leaves no garbage. Disposing frees that
/// copy at once, and a buffer that is never disposed frees it when collected. A disposed buffer reads as empty and takes no more records.
/// </remarks>
public sealed unsafe class RecordBuffer : GpuResource
{
    private const int VectorBytes = 16;

    private Vector4* vectors;
    private int changedFrom = int.MaxValue;
    private int changedTo;

    /// <param name="count">Number of records.</param>
    /// <param name="stride">Bytes in a record, a multiple of 16.</param>
    public RecordBuffer(int count, int stride)
    {
        if (stride <= 0 || stride % VectorBytes != 0)
            throw new ArgumentException($"A record of {stride} bytes is not a whole number of four-float vectors.", nameof(stride));
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        (Count, Stride) = (count, stride);
        vectors = (Vector4*)NativeMemory.AllocZeroed((nuint)count * (nuint)stride);
    }

    ~RecordBuffer() => Free();

    /// <summary>Number of records; it stays the same once the buffer is disposed.</summary>
    public int Count { get; private set; }

    public int Stride { get; }

    internal int VectorsPerRecord => Stride / VectorBytes;

    /// <summary>Every record's vectors; empty once the buffer is disposed. It must not be kept past a <see cref="Grow"/> or a dispose.</summary>
    internal ReadOnlySpan<Vector4> Vectors => vectors is null ? default : new ReadOnlySpan<Vector4>(vectors, VectorCount);

    private int VectorCount => Count * VectorsPerRecord;

    /// <summary>Overwrites records from <paramref name="firstRecord"/> on. Only what changed is sent to the graphics card.</summary>
    public void SetData<T>(ReadOnlySpan<T> records, int firstRecord = 0) where T : unmanaged
    {
        ObjectDisposedException.ThrowIf(vectors is null, this);
        var source = MemoryMarshal.Cast<T, Vector4>(records);
        var start = firstRecord * VectorsPerRecord;
        source.CopyTo(new Span<Vector4>(vectors, VectorCount)[start..]);
        changedFrom = Math.Min(changedFrom, start);
        changedTo = Math.Max(changedTo, start + source.Length);
    }

    /// <summary>The records as written; the span must not be kept past a <see cref="Grow"/> or a dispose.</summary>
    public ReadOnlySpan<T> GetData<T>() where T : unmanaged => MemoryMarshal.Cast<Vector4, T>(Vectors);

    /// <summary>Makes room for <paramref name="count"/> records in place, keeping those there; the new ones start as zeros.</summary>
    public void Grow(int count)
    {
        ObjectDisposedException.ThrowIf(vectors is null, this);
        ArgumentOutOfRangeException.ThrowIfLessThan(count, Count);
        var kept = VectorCount;
        vectors = (Vector4*)NativeMemory.Realloc(vectors, (nuint)count * (nuint)Stride);
        Count = count;
        new Span<Vector4>(vectors + kept, VectorCount - kept).Clear();
    }

    /// <summary>The range of vectors written since the last call.</summary>
    internal (int Start, int Length) TakeChanges()
    {
        var range = changedTo > changedFrom ? (changedFrom, changedTo - changedFrom) : (0, 0);
        (changedFrom, changedTo) = (int.MaxValue, 0);
        return range;
    }

    private protected override void Release()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        NativeMemory.Free(vectors);
        vectors = null;
    }
}
