namespace Lusoveld.Engine.UI;

public enum NavigationMode
{
    /// <summary>Moves go to the nearest usable control that lies that way.</summary>
    Automatic,

    /// <summary>Moves go only to the neighbours that are named.</summary>
    Explicit,

    /// <summary>Moves neither find the control nor leave it.</summary>
    None,
}
