using System.Runtime.InteropServices;

namespace Lusoveld.Engine.Rendering;

/// <summary>
/// An array of records for instanced draws, each a whole number of four-float vectors. A shader declares it as a
/// <c>samplerBuffer</c> and reads vector k of record n with <c>texelFetch(buffer, n * vectorsPerRecord + k)</c>.
/// </summary>
public sealed class RecordBuffer : GpuResource
{
    private const int VectorBytes = 16;

    private readonly Vector4[] vectors;
    private int changedFrom = int.MaxValue;
    private int changedTo;

    /// <param name="count">Number of records.</param>
    /// <param name="stride">Bytes in a record, a multiple of 16.</param>
    public RecordBuffer(int count, int stride)
    {
        if (stride <= 0 || stride % VectorBytes != 0)
            throw new ArgumentException($"A record of {stride} bytes is not a whole number of four-float vectors.", nameof(stride));
        (Count, Stride) = (count, stride);
        vectors = new Vector4[count * VectorsPerRecord];
    }

    public int Count { get; }
    public int Stride { get; }

    internal int VectorsPerRecord => Stride / VectorBytes;
    internal ReadOnlySpan<Vector4> Vectors => vectors;

    /// <summary>Overwrites records from <paramref name="firstRecord"/> on. Only what changed is sent to the graphics card.</summary>
    public void SetData<T>(ReadOnlySpan<T> records, int firstRecord = 0) where T : unmanaged
    {
        var source = MemoryMarshal.Cast<T, Vector4>(records);
        var start = firstRecord * VectorsPerRecord;
        source.CopyTo(vectors.AsSpan(start));
        changedFrom = Math.Min(changedFrom, start);
        changedTo = Math.Max(changedTo, start + source.Length);
    }

    public ReadOnlySpan<T> GetData<T>() where T : unmanaged => MemoryMarshal.Cast<Vector4, T>(Vectors);

    /// <summary>The range of vectors written since the last call.</summary>
    internal (int Start, int Length) TakeChanges()
    {
        var range = changedTo > changedFrom ? (changedFrom, changedTo - changedFrom) : (0, 0);
        (changedFrom, changedTo) = (int.MaxValue, 0);
        return range;
    }
}
