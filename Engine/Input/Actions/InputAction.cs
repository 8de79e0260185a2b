namespace Lusoveld.Engine.Input;

/// <summary>Something the player can do, whichever device they do it with. Callbacks run before the frame's other work.</summary>
public sealed class InputAction
{
    private static readonly (string Name, Vector2 Direction)[] CompositeParts =
        [("up", Vector2.UnitY), ("down", -Vector2.UnitY), ("left", -Vector2.UnitX), ("right", Vector2.UnitX)];

    private readonly List<Binding> bindings = [];
    private readonly ActionKind kind;
    private bool isInProgress;
    private long startedIn = -1;

    internal InputAction(ActionMap map, string name, ActionKind kind) => (Map, Name, this.kind) = (map, name, kind);

    public event Action<InputAction>? OnStarted;

    public event Action<InputAction>? OnPerformed;

    /// <summary>Raised when the action returns to rest, also because it was disabled or its device went away.</summary>
    public event Action<InputAction>? OnCanceled;

    public ActionMap Map { get; }

    public InputAsset Asset => Map.Asset;

    public string Name { get; }

    /// <summary>The map's name and the action's, as in "Player/Jump".</summary>
    public string FullName => $"{Map.Name}/{Name}";

    public IReadOnlyList<Binding> Bindings => bindings;

    public bool Enabled { get; private set; }

    /// <summary>The value of the binding that is pushed furthest; zero while disabled.</summary>
    public Vector2 Vector { get; private set; }

    /// <summary>The value of a one-dimensional action, such as a trigger's travel.</summary>
    public float Value => Vector.X;

    /// <summary>The control that gives the value; null at rest.</summary>
    public InputControl? ActiveControl { get; private set; }

    public InputDevice? ActiveDevice => ActiveControl?.Device;

    public bool IsPressed => ActiveControl is { } control && (control.IsButton ? control.IsPressed : Vector.Length() >= InputControl.PressPoint);

    /// <summary>Whether the action started in this frame.</summary>
    public bool WasPressed => Enabled && startedIn == Inputs.UpdateCount;

    public InputAction Bind(string path, string group) => Add(new Binding(this, path, group));

    /// <summary>Binds four buttons as one direction, of length 1 at most.</summary>
    public InputAction BindComposite(string up, string down, string left, string right, string group)
    {
        bindings.Add(new Binding(this, "", group, isComposite: true));
        bindings.AddRange(CompositeParts.Zip([up, down, left, right], (part, path) => new Binding(this, path, group, part.Name)));
        Resolve();
        return this;
    }

    /// <summary>Starts listening. A button that is already down reads as pressed, but performs nothing until it is pressed again.</summary>
    public void Enable()
    {
        if (Enabled)
            return;

        Enabled = true;
        Inputs.Listen(this);
        Resolve();
    }

    public void Disable()
    {
        if (!Enabled)
            return;

        Enabled = false;
        Inputs.StopListening(this);
        (Vector, ActiveControl) = (Vector2.Zero, null);
        Cancel();
    }

    internal bool IsBoundTo(InputControl control)
    {
        foreach (var binding in bindings)
        {
            if (binding.Controls.Contains(control))
                return true;
        }

        return false;
    }

    /// <summary>Looks the controls up again, after the devices or the bindings changed.</summary>
    internal void Resolve()
    {
        if (!Enabled)
            return;

        bindings.ForEach(binding => binding.Resolve());
        Read();
        if (ActiveControl is null)
            Cancel();
    }

    internal void React(InputControl control, bool wentDown)
    {
        if (!Enabled)
            return;

        var before = Vector;
        Read();
        if (kind == ActionKind.Button ? !IsPressed : ActiveControl is null)
        {
            Cancel();
        }
        else if (kind == ActionKind.Button && wentDown && !isInProgress)
        {
            ActiveControl = control;
            Perform();
        }
        else if (kind == ActionKind.Value && Vector != before)
        {
            Perform();
        }
    }

    private InputAction Add(Binding binding)
    {
        bindings.Add(binding);
        Resolve();
        return this;
    }

    private void Read()
    {
        (Vector, ActiveControl) = (Vector2.Zero, null);
        for (var i = 0; i < bindings.Count; i++)
        {
            if (bindings[i].IsComposite)
                ReadComposite(firstPart: i + 1);
            else if (bindings[i] is { Part: null, Strongest: { } control })
                Consider(control.Vector, control);
        }
    }

    private void ReadComposite(int firstPart)
    {
        var sum = Vector2.Zero;
        InputControl? held = null;
        for (var i = 0; i < CompositeParts.Length; i++)
        {
            if (bindings[firstPart + i].Strongest is { IsPressed: true } control)
            {
                sum += CompositeParts[i].Direction;
                held = control;
            }
        }

        if (sum != Vector2.Zero)
            Consider(Vector2.Normalize(sum), held);
    }

    private void Consider(Vector2 value, InputControl? control)
    {
        if (value.LengthSquared() > Vector.LengthSquared())
            (Vector, ActiveControl) = (value, control);
    }

    private void Perform()
    {
        if (!isInProgress)
        {
            isInProgress = true;
            startedIn = Inputs.UpdateCount;
            Inputs.Raise(OnStarted, this);
        }

        // A callback of the start may have disabled the action.
        if (!isInProgress)
            return;

        Inputs.AnnouncePerformed(this);
        Inputs.Raise(OnPerformed, this);
    }

    private void Cancel()
    {
        if (!isInProgress)
            return;

        isInProgress = false;
        Inputs.Raise(OnCanceled, this);
    }
}
