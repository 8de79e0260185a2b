/*
 * Turns baked stalks into bytes and back. Write puts all the float records before all the variant
 * bytes; TryRead has TryGetCount check the header and length, then decodes the floats and passes
 * them with the trailing bytes to Unpack. The order of the seven floats is spelled out in both
 * Write and Unpack, so the two must change together, and TryGetCount refuses a file whose Version
 * differs.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;

namespace Lusoveld.Bamboo;

/// <summary>
/// The stored form of a baked layout, little-endian: tag, version, count and a spare word; then seven floats for each stalk;
/// then a variant byte for each.
/// </summary>
public static class BambooBakeFile
{
    public const string Extension = ".bake.bytes";

    /// <summary>The characters "VLFB".</summary>
    public const int Magic = 0x42464C56;
    public const int Version = 1;
    /// <summary>
    /// Also the word index at which TryRead finds the first float.
    /// </summary>
    public const int HeaderInts = 4;
    public const int HeaderSize = HeaderInts * sizeof(int);
    public const int ValuesPerStalk = 7;
    /// <summary>
    /// Seven floats and one byte make 29, so a file of two stalks is 16 + 58 = 74 bytes long.
    /// </summary>
    private const int BytesPerStalk = ValuesPerStalk * sizeof(float) + 1;

    public static byte[] Write(IReadOnlyList<BakedStalk> stalks)
    {
        // The stream writes straight into this array and can't grow, so writing more than the
        // computed size throws.
        byte[] bytes = new byte[HeaderSize + BytesPerStalk * stalks.Count];
        using var writer = new BinaryWriter(new MemoryStream(bytes));
        foreach (var word in (ReadOnlySpan<int>)[Magic, Version, stalks.Count, 0])
            writer.Write(word);
        foreach ((Vector3 position, float yaw, Vector2 lean, float age, _) in stalks)
        {
            foreach (var value in (ReadOnlySpan<float>)[position.X, position.Y, position.Z, yaw, lean.X, lean.Y, age])
                writer.Write(value);
        }

        // A second pass keeps the bytes behind the last float; mixed in, they would push the
        // floats off the four-byte steps that ReadWord counts in.
        foreach (var stalk in stalks)
            writer.Write(stalk.Variant);
        return bytes;
    }

    /// <summary>Checks the header, and that the file is exactly as long as the header says.</summary>
    public static bool TryGetCount(ReadOnlySpan<byte> bytes, out int count)
    {
        count = 0;
        // The length is tested first, because ReadWord would throw on a header that is cut short.
        // The spare word is not looked at.
        if (bytes.Length < HeaderSize || ReadWord(bytes, 0) != Magic || ReadWord(bytes, 1) != Version || ReadWord(bytes, 2) < 0)
            return false;

        count = ReadWord(bytes, 2);
        // The product is taken as a long: 100,000,000 stalks need 2.9 billion bytes, which would
        // wrap in an int. On a mismatch count already holds the header's number, so use it only
        // after true.
        return bytes.Length == HeaderSize + (long)BytesPerStalk * count;
    }

    /// <summary>
    /// A null file becomes an empty span and fails the length test.
    /// </summary>
    public static bool TryGetCount(BinaryAsset? file, out int count) => TryGetCount(file?.Bytes, out count);

    public static bool TryRead(BinaryAsset? file, [NotNullWhen(true)] out BakedStalk[]? stalks)
    {
        stalks = null;
        if (file is null || !TryGetCount(file, out int count))
            return false;

        float[] values = new float[count * ValuesPerStalk];
        for (var i = 0; i < values.Length; i++)
            values[i] = BitConverter.Int32BitsToSingle(ReadWord(file.Bytes, HeaderInts + i));
        // The checked length guarantees that the last count bytes are the variants.
        stalks = Unpack(values, file.Bytes.AsSpan(file.Bytes.Length - count));
        return true;
    }

    /// <summary>Makes a stalk for each variant from its seven floats.</summary>
    internal static BakedStalk[] Unpack(ReadOnlySpan<float> values, ReadOnlySpan<byte> variants)
    {
        // The variants decide how many stalks there are; values must hold seven floats for each,
        // or Slice throws.
        var stalks = new BakedStalk[variants.Length];
        for (var i = 0; i < stalks.Length; i++)
        {
            ReadOnlySpan<float> own = values.Slice(i * ValuesPerStalk, ValuesPerStalk);
            stalks[i] = new BakedStalk(new Vector3(own), own[3], new Vector2(own[4..]), own[6], variants[i]);
        }

        return stalks;
    }

    private static int ReadWord(ReadOnlySpan<byte> bytes, int index) => BinaryPrimitives.ReadInt32LittleEndian(bytes[(index * sizeof(int))..]);
}
