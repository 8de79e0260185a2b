namespace Lusoveld.Engine.Input;

/// <summary>The input service: the devices, the loaded assets, and the update that turns the host's reports into action callbacks.</summary>
public static class Inputs
{
    private static readonly List<InputDevice> devices = [];
    private static readonly List<InputAsset> assets = [];
    private static readonly List<InputAction> enabledActions = [];
    private static readonly List<(InputControl Control, Vector2 Value)> queue = new(256);

    // Used as a stack, since a callback may write to a device and so start a dispatch within a dispatch.
    private static readonly List<InputAction> listeners = new(16);

    static Inputs() => Reset();

    /// <summary>Raised for every action that is performed anywhere, before the action's own callbacks.</summary>
    public static event Action<InputAction>? OnActionPerformed;

    public static event Action<InputDevice>? OnDeviceRemoved;

    /// <summary>Raised once a frame, when the devices are up to date and nothing else has run yet.</summary>
    public static event Action? OnAfterUpdate;

    public static Keyboard Keyboard { get; private set; } = null!;

    public static Mouse Mouse { get; private set; } = null!;

    public static Touchscreen Touchscreen { get; private set; } = null!;

    public static IReadOnlyList<InputDevice> Devices => devices;

    /// <summary>Every input asset made since the game started.</summary>
    public static IReadOnlyList<InputAsset> Assets => assets;

    internal static long UpdateCount { get; private set; }

    internal static Rebinding? Rebinding { get; set; }

    public static T Add<T>(T device) where T : InputDevice
    {
        devices.Add(device);
        device.IsAdded = true;
        ResolveBindings();
        return device;
    }

    /// <summary>Takes a device away, letting go of whatever it held.</summary>
    public static void Remove(InputDevice device)
    {
        if (!device.IsAdded)
            return;

        foreach (var control in device.Controls)
            Apply(control, Vector2.Zero);
        device.IsAdded = false;
        devices.Remove(device);
        ResolveBindings();
        Raise(OnDeviceRemoved, device);
    }

    internal static void Reset()
    {
        devices.ForEach(device => device.IsAdded = false);
        devices.Clear();
        assets.Clear();
        enabledActions.Clear();
        queue.Clear();
        (OnActionPerformed, OnDeviceRemoved, OnAfterUpdate, Rebinding) = (null, null, null, null);
        Keyboard = Add(new Keyboard());
        Mouse = Add(new Mouse());
        Touchscreen = Add(new Touchscreen());
        Cursor.Unlock();
        TextEntry.End();
    }

    internal static void Update()
    {
        UpdateCount++;
        TextEntry.Update();
        for (var i = 0; i < devices.Count; i++)
            devices[i].Poll();
        ApplyQueue();
        Rebinding?.Update();
        foreach (var callback in Delegate.EnumerateInvocationList(OnAfterUpdate))
            Raise(static call => call(), callback);
    }

    internal static void Register(InputAsset asset) => assets.Add(asset);

    internal static void Listen(InputAction action) => enabledActions.Add(action);

    internal static void StopListening(InputAction action) => enabledActions.Remove(action);

    internal static void AnnouncePerformed(InputAction action) => Raise(OnActionPerformed, action);

    internal static void Queue(InputControl control, Vector2 value) => queue.Add((control, value));

    internal static void Apply(InputControl control, Vector2 value)
    {
        if (control.Vector == value || !control.Device.IsAdded)
            return;

        var wasPressed = control.IsPressed;
        control.Store(value);
        var wentDown = control.IsPressed && !wasPressed;
        if (wentDown)
            Rebinding?.Offer(control);
        Dispatch(control, wentDown);
    }

    /// <summary>Calls each subscriber in turn; one that throws is logged and keeps nobody else from their input.</summary>
    internal static void Raise<T>(Action<T>? callbacks, T argument)
    {
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
        {
            try
            {
                callback(argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static void ApplyQueue()
    {
        var postponed = 0;
        for (var i = 0; i < queue.Count; i++)
        {
            var (control, value) = queue[i];
            if (control.PostponedIn == UpdateCount || control.Device.MustPostpone(control, value))
            {
                control.PostponedIn = UpdateCount;
                queue[postponed++] = queue[i];
            }
            else
            {
                Apply(control, value);
            }
        }

        queue.RemoveRange(postponed, queue.Count - postponed);
    }

    // The listeners are chosen first, so that an action enabled by a press doesn't hear that same press.
    private static void Dispatch(InputControl control, bool wentDown)
    {
        var first = listeners.Count;
        foreach (var action in enabledActions)
        {
            if (action.IsBoundTo(control))
                listeners.Add(action);
        }

        var end = listeners.Count;
        for (var i = first; i < end; i++)
            listeners[i].React(control, wentDown);
        listeners.RemoveRange(first, end - first);
    }

    private static void ResolveBindings()
    {
        foreach (var action in enabledActions.ToArray())
            action.Resolve();
    }
}
