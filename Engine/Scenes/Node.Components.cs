namespace Lusoveld.Engine.Scenes;

public sealed partial class Node
{
    // Grown and shrunk by replacing, so that a call may add or remove components while they are being walked: a walk sees
    // those there were when it began. Only room reserved past the count is filled in place, which no walk reaches.
    private Component[] components = [];
    private int componentCount;
    private bool isDying;

    /// <summary>In the order they were added.</summary>
    public ReadOnlySpan<Component> Components => components.AsSpan(0, componentCount);

    /// <summary>Attaches a component. On an active node it is created and enabled at once, unless a scene or template is being built.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (componentCount == components.Length) Array.Resize(ref components, componentCount + 1);
        components[componentCount++] = component;
        component.Attach(this);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Makes room for this many components in all, for a node made often whose parts are added one by one later.</summary>
    public void ReserveComponents(int count)
    {
        if (count > components.Length) Array.Resize(ref components, count);
    }

    /// <summary>The first component of that class or interface on this node.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    public List<T> GetAll<T>() where T : class => [.. components.Take(componentCount).OfType<T>()];

    /// <summary>Looks on this node, then upwards.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Looks on this node, then depth first beneath it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActive) return null;
        if (Get<T>() is { } own) return own;
        foreach (var child in children)
        {
            if (child.GetInChildren<T>(includeInactive) is { } found) return found;
        }

        return null;
    }

    /// <summary>Every match on this node and beneath it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends what <see cref="GetAllInChildren{T}"/> would return.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActive) return;
        foreach (var component in Components)
        {
            if (component is T match) found.Add(match);
        }

        foreach (var child in children) child.CollectInChildren(found, includeInactive);
    }

    /// <summary>Destroys the node and everything beneath it, at once.</summary>
    public void Destroy() => DestroyTogether([this]);

    /// <summary>Every component is disabled, then every one told, and only then does any of them test as absent.</summary>
    internal static void DestroyTogether(Node[] nodes)
    {
        nodes = Array.FindAll(nodes, node => !node.isDying);
        List<Component> dying = [];
        foreach (var node in nodes) node.BeginDying(dying);
        dying.Sort(Component.CallOrder);

        foreach (var component in dying) component.Sync();
        foreach (var component in dying) component.AnnounceDestruction();
        for (var i = nodes.Length - 1; i >= 0; i--)
        {
            nodes[i].LeaveSiblings();
            nodes[i].FinishDying();
        }
    }

    internal void Detach(Component component)
    {
        components = Array.FindAll(components[..componentCount], other => other != component);
        componentCount = components.Length;
    }

    private void BeginDying(List<Component> dying)
    {
        isDying = true;
        IsActive = false;
        dying.AddRange(Components);
        foreach (var child in children) child.BeginDying(dying);
    }

    private void FinishDying()
    {
        IsDestroyed = true;
        foreach (var child in children) child.FinishDying();
    }
}
