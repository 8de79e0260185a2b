namespace Lusoveld.Engine.Scenes;

/// <summary>An object in a scene: a pose, children, and the components that make it do something.</summary>
public sealed partial class Node : IDestroyable
{
    // Shared until the first child arrives, as a felled forest is a hundred thousand childless nodes.
    private static readonly List<Node> NoChildren = [];

    private List<Node> children = NoChildren;
    private int layer;

    /// <summary>Makes a node under <paramref name="parent"/> and on its layer, or at the top of the current scene.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        Parent = parent;
        Scene = parent?.Scene ?? Stage.Current;
        layer = parent?.layer ?? 0;
        IsActive = parent?.IsActive ?? true;
        JoinSiblings();
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Scene Scene { get; private set; }

    public Node? Parent { get; private set; }

    /// <summary>In sibling order. Loop by index where an enumerator's allocation would matter.</summary>
    public IReadOnlyList<Node> Children => children;

    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>Whether this node and every node above it is switched on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            foreach (var component in Components) component.OnLayerChanged();
        }
    }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (isDying) return;
            var index = Math.Clamp(value, 0, Siblings.Count - 1);
            if (Siblings[index] == this) return;
            Siblings.Remove(this);
            Siblings.Insert(index, this);
            Parent?.AnnounceChildrenChanged();
        }
    }

    private List<Node> Siblings => Parent?.children ?? Scene.RootList;

    /// <summary>Runs a template and puts its result under <paramref name="parent"/>. No component is called until it is whole.</summary>
    public static T Build<T>(Func<T> template, Node? parent = null) where T : Component
    {
        using var quiet = Lifecycle.Hold();
        var built = template();
        if (parent is not null) built.Node.SetParent(parent, keepWorldPose: false);
        return built;
    }

    /// <inheritdoc cref="Build{T}"/>
    public static Node Build(Func<Node> template, Node? parent = null)
    {
        using var quiet = Lifecycle.Hold();
        var built = template();
        if (parent is not null) built.SetParent(parent, keepWorldPose: false);
        return built;
    }

    /// <summary>Makes room for this many children at once, for a node that will hold a great many.</summary>
    public void ReserveChildren(int count)
    {
        if (children == NoChildren) children = new List<Node>(count);
        else children.EnsureCapacity(count);
    }

    public void SetActive(bool active)
    {
        if (IsActiveSelf == active || isDying) return;
        IsActiveSelf = active;
        RefreshActivity();
        Parent?.AnnounceChildrenChanged();
    }

    public void SetLayerRecursively(int newLayer)
    {
        Layer = newLayer;
        foreach (var child in children) child.SetLayerRecursively(newLayer);
    }

    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || isDying) return;
        if (parent is not null && parent.IsWithin(this)) throw new ArgumentException($"'{Name}' cannot be put inside itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        LeaveSiblings();
        Parent = parent;
        if (parent is not null) MoveToScene(parent.Scene);
        JoinSiblings();
        MarkMoved();
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            LocalScale = Unscale(scale, parent?.WorldScale ?? Vector3.One);
        }

        AnnounceAncestorsChanged();
        RefreshActivity();
    }

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies somewhere beneath it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first node of that name beneath this one, depth first, active or not.</summary>
    public Node? Find(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.Find(name)) is { } found) return found;
        }

        return null;
    }

    /// <summary>Lifts the node and its children out of their scene, so that they outlive it.</summary>
    public void MakePersistent()
    {
        SetParent(null);
        LeaveSiblings();
        MoveToScene(Stage.Persistent);
        JoinSiblings();
    }

    public override string ToString() => Name;

    private void JoinSiblings()
    {
        if (Parent is not null && Parent.children == NoChildren) Parent.children = [];
        Siblings.Add(this);
        Parent?.AnnounceChildrenChanged();
    }

    private void LeaveSiblings()
    {
        // Nodes that come and go are usually the newest, so search from the end.
        var index = Siblings.LastIndexOf(this);
        if (index >= 0) Siblings.RemoveAt(index);
        Parent?.AnnounceChildrenChanged();
    }

    private void MoveToScene(Scene scene)
    {
        if (Scene == scene) return;
        Scene = scene;
        foreach (var child in children) child.MoveToScene(scene);
    }

    private void AnnounceChildrenChanged()
    {
        foreach (var component in Components) component.OnChildrenChanged();
    }

    private void AnnounceAncestorsChanged()
    {
        foreach (var component in Components) component.OnAncestorsChanged();
        foreach (var child in children) child.AnnounceAncestorsChanged();
    }

    // The whole subtree knows its new state before the first component hears of it.
    private void RefreshActivity()
    {
        if (SpreadActivity()) SyncComponents();
    }

    private bool SpreadActivity()
    {
        var active = IsActiveSelf && !isDying && (Parent?.IsActive ?? true);
        if (active == IsActive) return false;
        IsActive = active;
        foreach (var child in children) child.SpreadActivity();
        return true;
    }

    private void SyncComponents()
    {
        foreach (var component in Components) component.Sync();
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.SyncComponents();

            // A call may have destroyed or moved a child, shifting the rest. Going round again repeats no call.
            if (i >= children.Count || children[i] != child) i = -1;
        }
    }
}
