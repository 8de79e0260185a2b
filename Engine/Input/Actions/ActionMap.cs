namespace Lusoveld.Engine.Input;

/// <summary>Actions that are switched on and off together.</summary>
public sealed class ActionMap
{
    private readonly List<InputAction> actions = [];

    internal ActionMap(InputAsset asset, string name) => (Asset, Name) = (asset, name);

    public InputAsset Asset { get; }

    public string Name { get; }

    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>Adds an action, disabled and without bindings.</summary>
    public InputAction Add(string name, ActionKind kind = ActionKind.Button)
    {
        var action = new InputAction(this, name, kind);
        actions.Add(action);
        return action;
    }

    public void Enable() => actions.ForEach(action => action.Enable());

    public void Disable() => actions.ForEach(action => action.Disable());
}
