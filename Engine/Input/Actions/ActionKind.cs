namespace Lusoveld.Engine.Input;

/// <summary>When an action counts as performed.</summary>
public enum ActionKind
{
    /// <summary>Once, as one of its buttons goes down.</summary>
    Button,

    /// <summary>Whenever its value changes to anything but zero.</summary>
    Value,
}
