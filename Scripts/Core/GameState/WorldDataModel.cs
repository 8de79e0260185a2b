namespace Lusoveld.Core.GameState;

/// <summary>The flags of the world's objects.</summary>
public sealed class WorldDataModel
{
    /// <summary>One flag per saved actor component, by component id.</summary>
    public Dictionary<string, bool> SimpleBoolStates { get; set; } = [];
}
