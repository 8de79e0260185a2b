using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Lusoveld.Engine.Physics;

/// <summary>
/// Finds the colliders near a place. Each layer has a tree of its own, so that a ground ray never wades through loose pieces.
/// Changed colliders are only noted; they are placed afresh before the next search.
/// </summary>
internal sealed class ColliderIndex
{
    /// <summary>Metres a moving body's entry is grown by, so that it need not be placed again at every step.</summary>
    private const float MovingSlack = 0.25f;

    private const int StandInsPerRow = 128;

    private readonly DynamicTree?[] trees = new DynamicTree?[32];
    private readonly List<Collider> changed = [];
    private readonly List<Collider> found = [];
    private readonly List<TerrainCollider> terrains = [];
    private int[] pending = new int[64];
    private int usedLayers;

    public void NoteChanged(Collider collider)
    {
        if (!collider.IsStale)
        {
            collider.IsStale = true;
            changed.Add(collider);
        }
    }

    /// <summary>Brings every changed collider's shape and entry up to date.</summary>
    public void Refresh()
    {
        foreach (var collider in changed)
        {
            collider.IsStale = false;
            if (collider is TerrainCollider terrain)
            {
                terrains.Remove(terrain);
                if (terrain.IsActiveAndEnabled) terrains.Add(terrain);
            }
            else if (collider.IsActiveAndEnabled)
            {
                collider.Reshape();
                Place(collider, 0f);
            }
            else
            {
                Remove(collider);
            }
        }

        changed.Clear();
    }

    /// <summary>
    /// Grows an empty layer's tree at once to hold this many colliders, so that adding them in play never doubles its arrays. A tree in
    /// use is left as it is: growing it would reshape it, and change the order in which searches meet its colliders.
    /// </summary>
    public void Reserve(int layer, int count)
    {
        // Changes still noted are left for the next search: taking them in early would place a collider that then moves twice, and so
        // reshape its tree. Those waiting for this layer enter it after the room is made, as they would a fresh tree.
        var tree = trees[layer] ??= CreateTree();
        if (tree.Proxies.Count > 0 || tree.Nodes.Length >= 2 * count - 1) return;

        // The library takes no capacity, so the tree is filled with stand-ins in rows a metre apart, which keeps each insertion short,
        // and emptied again. It keeps the arrays that it grew, and an emptied tree takes new entries as a fresh one does.
        var standIns = new TreeStandIn[count];
        for (var i = 0; i < count; i++)
        {
            var corner = new Vector3(i % StandInsPerRow, 0f, i / StandInsPerRow);
            tree.AddProxy(standIns[i] = new TreeStandIn(new JBoundingBox(corner, corner + new Vector3(0.5f))), false);
        }

        foreach (var standIn in standIns) tree.RemoveProxy(standIn);
    }

    /// <summary>Follows a collider that the simulation has moved.</summary>
    public void Follow(Collider collider) => Place(collider, MovingSlack);

    /// <summary>The terrains, and the colliders whose boxes meet a box. The result lasts until the next search.</summary>
    public ReadOnlySpan<Collider> Near(JBoundingBox box, int layers)
    {
        found.Clear();
        var sink = new Sink(found);
        Search(box, layers, ref sink);
        return CollectionsMarshal.AsSpan(found);
    }

    /// <summary>Hands the sink what <see cref="Near"/> would list, in the same order. The sink must not search again.</summary>
    public void Search<T>(in JBoundingBox box, int layers, ref T sink)
        where T : struct, ISink<Collider>
    {
        Refresh();
        foreach (var terrain in terrains)
        {
            if ((layers & (1 << terrain.Node.Layer)) != 0) sink.Add(terrain);
        }

        for (layers &= usedLayers; layers != 0; layers &= layers - 1)
        {
            Search(trees[BitOperations.TrailingZeroCount(layers)]!, box, ref sink);
        }
    }

    /// <summary>The colliders that a ray might hit. The result lasts until the next search.</summary>
    public ReadOnlySpan<Collider> Along(Vector3 origin, Vector3 direction, float length, int layers)
    {
        // The game's rays are short or upright, so the box around one is tight.
        var end = origin + direction * length;
        return Near(new JBoundingBox(Vector3.Min(origin, end), Vector3.Max(origin, end)), layers);
    }

    /// <summary>
    /// Walks a tree as its own search does, in the same order, but with the entries known to be colliders' and with no calls through an
    /// interface for each one, which is most of what a search among many resting pieces costs.
    /// </summary>
    private void Search<T>(DynamicTree tree, in JBoundingBox box, ref T sink)
        where T : struct, ISink<Collider>
    {
        if (tree.Root == DynamicTree.NullNode) return;

        var nodes = tree.Nodes;
        var treeBox = new TreeBox(box);
        var count = 0;
        pending[count++] = tree.Root;
        while (count > 0)
        {
            ref readonly var node = ref nodes[pending[--count]];
            if (node.Proxy is { } entry)
            {
                var collider = Unsafe.As<Collider>(entry);
                if (!JBoundingBox.Disjoint(collider.EntryBox, box)) sink.Add(collider);
                continue;
            }

            // Each step down leaves at most one more node waiting.
            if (count + 2 > pending.Length) Array.Resize(ref pending, 2 * pending.Length);
            if (!TreeBox.Disjoint(nodes[node.Left].ExpandedBox, treeBox)) pending[count++] = node.Left;
            if (!TreeBox.Disjoint(nodes[node.Right].ExpandedBox, treeBox)) pending[count++] = node.Right;
        }
    }

    private void Place(Collider collider, float slack)
    {
        var layer = collider.Node.Layer;
        if (collider.EntryLayer == layer && collider.EntryBox.Contains(collider.Solid.GetBox()) == JBoundingBox.ContainmentType.Contains)
        {
            return;
        }

        Remove(collider);
        collider.EntryLayer = layer;
        collider.EntryBox = collider.Solid.GetBox(slack);
        usedLayers |= 1 << layer;

        (trees[layer] ??= CreateTree()).AddProxy(collider, false);
    }

    // Pairs are found from the moving bodies' side, so the tree is told to keep none.
    private static DynamicTree CreateTree() => new(static (_, _) => false);

    private void Remove(Collider collider)
    {
        if (collider.EntryLayer >= 0)
        {
            trees[collider.EntryLayer]!.RemoveProxy(collider);
            collider.EntryLayer = -1;
        }
    }

    private readonly struct Sink(List<Collider> found) : ISink<Collider>
    {
        public void Add(in Collider item) => found.Add(item);
    }
}
