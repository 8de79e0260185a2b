namespace Ostrum.Extensions;

/// <summary>Questions about layers and masks.</summary>
public static class LayerMaskExtensions
{
    public static bool IsInLayerMask(this int layer, LayerMask mask) => mask.Contains(layer);

    public static bool IsInLayerMask(this Node node, LayerMask mask) => mask.Contains(node.Layer);

    public static bool ContainsLayer(this LayerMask mask, int layer) => mask.Contains(layer);

    /// <summary>The layer of a one-layer mask, or else its highest; -1 for an empty mask and for one that holds layer 31.</summary>
    public static int ToLayer(this LayerMask mask) => mask.Bits > 0 ? int.Log2(mask.Bits) : -1;
}
