namespace Lusoveld.Engine.Scenes;

/// <summary>A behaviour on a node. Calls of one kind go round by <see cref="ExecutionOrder"/>, then by age.</summary>
public abstract class Component : IDestroyable
{
    internal static readonly Comparison<Component> CallOrder = (a, b) =>
        a.ExecutionOrder != b.ExecutionOrder ? a.ExecutionOrder.CompareTo(b.ExecutionOrder) : a.serial.CompareTo(b.serial);

    private static int nextSerial;

    private int serial;
    private bool enabled = true;
    private bool isCreated;
    private bool isDying;
    private bool isRemoved;
    private List<Routine>? routines;

    public Node Node { get; private set; } = null!;

    /// <summary>The node's name.</summary>
    public string Name => Node.Name;

    /// <summary>This component's own switch; the node has another.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Node is not null) Sync();
        }
    }

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed => isRemoved || Node is { IsDestroyed: true };

    /// <summary>Lower is called earlier. Must not change.</summary>
    protected virtual int ExecutionOrder => 0;

    internal bool IsStarted { get; set; }

    /// <summary>The call lists this component stands in.</summary>
    internal Calls Listed { get; set; }

    /// <summary>Runs the routine up to its first wait. It ends with this component, or when the node is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        routines ??= [];
        routines.RemoveAll(static other => other.IsDone);
        routines.Add(routine);
        if (Node.IsActive && !isDying) Routines.Start(routine);
        else routine.Stop();
        return routine;
    }

    public void StopAllRoutines()
    {
        if (routines is null) return;
        foreach (var routine in routines) routine.Stop();
        routines.Clear();
    }

    /// <summary>Destroys this component alone and leaves its node.</summary>
    public void Remove()
    {
        AnnounceDestruction();
        Node.Detach(this);
        isRemoved = true;
    }

    /// <summary>Once, when the node is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame call and after everything built with it has been created.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every frame call, routine and tween, before anything is drawn.</summary>
    protected virtual void OnAfterFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only if it was created. Whatever dies along with it still exists.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppFocus(bool focused) { }

    /// <summary>Before anything is destroyed.</summary>
    protected virtual void OnAppQuit() { }

    // Notices for the engine's own components. They arrive in mid-change: raise a flag and do no more.
    internal virtual void OnPoseChanged() { }

    internal virtual void OnLayerChanged() { }

    internal virtual void OnAncestorsChanged() { }

    internal virtual void OnChildrenChanged() { }

    internal void Attach(Node node)
    {
        if (Node is not null) throw new InvalidOperationException($"{GetType().Name} is already on '{Node.Name}'.");
        Node = node;
        serial = nextSerial++;
        Sync();
    }

    /// <summary>Delivers whichever of create, enable and disable the switches now call for.</summary>
    internal void Sync()
    {
        if (!Node.IsActive) StopAllRoutines();
        if (!isCreated && Node.IsActive && !isDying)
        {
            if (Lifecycle.TryPostpone(this)) return;
            isCreated = true;
            Receive(Calls.Create);
        }

        var shouldRun = isCreated && enabled && Node.IsActive && !isDying;
        if (shouldRun == IsActiveAndEnabled) return;
        IsActiveAndEnabled = shouldRun;
        if (shouldRun) Lifecycle.Enlist(this);
        Receive(shouldRun ? Calls.Enable : Calls.Disable);
    }

    internal void AnnounceDestruction()
    {
        if (isDying) return;
        isDying = true;
        Sync();
        StopAllRoutines();
        if (isCreated) Receive(Calls.Destroy);
    }

    /// <summary>One component's exception is logged and never stops the others.</summary>
    internal void Receive(Calls call, bool state = false)
    {
        try
        {
            switch (call)
            {
                case Calls.Frame: OnFrame(); break;
                case Calls.AfterFrame: OnAfterFrame(); break;
                case Calls.PhysicsStep: OnPhysicsStep(); break;
                case Calls.Create: OnCreate(); break;
                case Calls.Enable: OnEnable(); break;
                case Calls.Start: OnStart(); break;
                case Calls.Disable: OnDisable(); break;
                case Calls.Destroy: OnDestroy(); break;
                case Calls.AppPause: OnAppPause(state); break;
                case Calls.AppFocus: OnAppFocus(state); break;
                case Calls.AppQuit: OnAppQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
