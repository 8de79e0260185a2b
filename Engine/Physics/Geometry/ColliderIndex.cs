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

    private readonly DynamicTree?[] trees = new DynamicTree?[32];
    private readonly List<Collider> changed = [];
    private readonly List<Collider> found = [];
    private readonly List<TerrainCollider> terrains = [];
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
                Remove(collider.Proxy);
            }
        }

        changed.Clear();
    }

    /// <summary>Follows a collider that the simulation has moved.</summary>
    public void Follow(Collider collider) => Place(collider, MovingSlack);

    /// <summary>The terrains, and the colliders whose boxes meet a box. The result lasts until the next search.</summary>
    public ReadOnlySpan<Collider> Near(JBoundingBox box, int layers)
    {
        Refresh();
        found.Clear();
        foreach (var terrain in terrains)
        {
            if ((layers & (1 << terrain.Node.Layer)) != 0) found.Add(terrain);
        }

        var sink = new Sink(found);
        for (layers &= usedLayers; layers != 0; layers &= layers - 1)
        {
            trees[BitOperations.TrailingZeroCount(layers)]!.Query(ref sink, box);
        }

        return CollectionsMarshal.AsSpan(found);
    }

    /// <summary>The colliders that a ray might hit. The result lasts until the next search.</summary>
    public ReadOnlySpan<Collider> Along(Vector3 origin, Vector3 direction, float length, int layers)
    {
        // The game's rays are short or upright, so the box around one is tight.
        var end = origin + direction * length;
        return Near(new JBoundingBox(Vector3.Min(origin, end), Vector3.Max(origin, end)), layers);
    }

    private void Place(Collider collider, float slack)
    {
        var proxy = collider.Proxy;
        var layer = collider.Node.Layer;
        if (proxy.Layer == layer && proxy.WorldBoundingBox.Contains(collider.Solid.GetBox()) == JBoundingBox.ContainmentType.Contains)
        {
            return;
        }

        Remove(proxy);
        proxy.Layer = layer;
        proxy.WorldBoundingBox = collider.Solid.GetBox(slack);
        usedLayers |= 1 << layer;

        // Pairs are found from the moving bodies' side, so the tree is told to keep none.
        (trees[layer] ??= new DynamicTree(static (_, _) => false)).AddProxy(proxy, false);
    }

    private void Remove(ColliderProxy proxy)
    {
        if (proxy.Layer >= 0)
        {
            trees[proxy.Layer]!.RemoveProxy(proxy);
            proxy.Layer = -1;
        }
    }

    private readonly struct Sink(List<Collider> found) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => found.Add(((ColliderProxy)item).Collider);
    }
}
