namespace Lusoveld.Engine.Scenes;

/// <summary>A set of the 32 layers, one bit each. The default is empty.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask None => default;

    public static LayerMask All => new(-1);

    public bool IsEmpty => Bits == 0;

    public static implicit operator LayerMask(int bits) => new(bits);

    public static LayerMask operator |(LayerMask a, LayerMask b) => a.Bits | b.Bits;

    public static LayerMask operator &(LayerMask a, LayerMask b) => a.Bits & b.Bits;

    public static LayerMask operator ~(LayerMask mask) => ~mask.Bits;

    /// <summary>A negative layer, as from a name that was not found, adds nothing.</summary>
    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        foreach (var layer in layers) bits |= layer < 0 ? 0 : 1 << layer;
        return bits;
    }

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;

    public LayerMask Without(int layer) => this & ~Of(layer);
}
