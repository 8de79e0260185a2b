namespace Lusoveld.Engine.Input;

/// <summary>Ties an action to the controls that a path names. A composite is a head without a path, followed by its four parts.</summary>
public sealed class Binding
{
    private readonly InputAction action;

    internal Binding(InputAction action, string path, string group, string? part = null, bool isComposite = false)
    {
        (Path, Group, Part, IsComposite) = (path, group, part, isComposite);
        Id = part is null ? path : $"{part}:{path}";
        this.action = action;
    }

    /// <summary>Names the binding in stored overrides. It comes from the default path, so it survives a reordering of the bindings.</summary>
    public string Id { get; }

    /// <summary>The family of devices that the binding is meant for.</summary>
    public string Group { get; }

    public bool IsComposite { get; }

    /// <summary>"up", "down", "left" or "right" within a composite; otherwise null.</summary>
    public string? Part { get; }

    /// <summary>The default path; an empty one binds nothing.</summary>
    public string Path
    {
        get;
        set
        {
            field = value;
            action?.Resolve();
        }
    }

    /// <summary>The path that the player chose instead, if any.</summary>
    public string? OverridePath
    {
        get;
        set
        {
            field = value;
            action.Resolve();
        }
    }

    public string EffectivePath => OverridePath ?? Path;

    /// <summary>The control's short name for the player, as in "E" or "LMB".</summary>
    public string DisplayText
    {
        get
        {
            // A gamepad's buttons have their names even while none is plugged in.
            var controls = Inputs.Devices.Append(new Gamepad()).SelectMany(device => device.Controls);
            return controls.FirstOrDefault(control => control.Matches(EffectivePath))?.DisplayName
                ?? EffectivePath[(EffectivePath.IndexOf('/') + 1)..];
        }
    }

    /// <summary>The controls of the present devices that the effective path names; kept up only while the action is enabled.</summary>
    internal List<InputControl> Controls { get; } = [];

    /// <summary>The control that is pushed furthest, or null when all are at rest.</summary>
    internal InputControl? Strongest
    {
        get
        {
            InputControl? strongest = null;
            foreach (var control in Controls)
            {
                if (control.Vector.LengthSquared() > (strongest?.Vector.LengthSquared() ?? 0f))
                    strongest = control;
            }

            return strongest;
        }
    }

    internal void Resolve()
    {
        Controls.Clear();
        Controls.AddRange(Inputs.Devices.SelectMany(device => device.Controls).Where(control => control.Matches(EffectivePath)));
    }
}
