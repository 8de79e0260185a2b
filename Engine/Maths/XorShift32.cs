namespace Lusoveld.Engine.Maths;

/// <summary>A tiny seeded generator that gives the same numbers on every machine. It is a mutable value: pass it by reference.</summary>
public struct XorShift32(uint seed)
{
    private const uint ZeroSeedReplacement = 0x9E3779B9;
    private const float Inverse24Bit = 1f / (1 << 24);

    // A state of zero would stay zero.
    private uint state = seed == 0 ? ZeroSeedReplacement : seed;

    /// <summary>From 0 up to, but never, 1.</summary>
    public float NextFloat() => (Next() >> 8) * Inverse24Bit;

    /// <summary>The same range, from the state's low bits rather than its high ones.</summary>
    public float NextLowFloat() => (Next() & 0xFFFFFF) * Inverse24Bit;

    private uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }
}
