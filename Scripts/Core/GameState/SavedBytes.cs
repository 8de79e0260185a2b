using System.Collections;
using System.Text.Json.Serialization;

namespace Lusoveld.Core.GameState;

/// <summary>
/// Bytes in the save, written as base64 of the part in use. Read from a file they fill their buffer exactly; made by a manager
/// they sit in a buffer kept from one save to the next (<see cref="SaveBuffers"/>), which is usually longer.
/// </summary>
[JsonConverter(typeof(SavedBytesConverter))]
public sealed class SavedBytes : IReadOnlyList<byte>
{
    private byte[] buffer;

    public SavedBytes(byte[] bytes) => (buffer, Count) = (bytes, bytes.Length);

    /// <summary>The bytes in use.</summary>
    public int Count { get; private set; }

    public byte this[int index] => AsSpan()[index];

    public Span<byte> AsSpan() => buffer.AsSpan(0, Count);

    public IEnumerator<byte> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return buffer[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>An empty buffer with room for this many bytes.</summary>
    internal static SavedBytes WithRoom(int bytes) => new(GC.AllocateUninitializedArray<byte>(bytes)) { Count = 0 };

    /// <summary>Puts this many bytes in use. A buffer too short is replaced by one twice as long, so that a growing save seldom grows it.</summary>
    internal void SetCount(int count)
    {
        if (count > buffer.Length)
            buffer = GC.AllocateUninitializedArray<byte>(Math.Max(count, 2 * buffer.Length));
        Count = count;
    }
}
