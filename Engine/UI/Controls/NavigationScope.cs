namespace Lusoveld.Engine.UI;

/// <summary>Automatic navigation neither leaves this node's controls nor enters them, so it cannot stray onto a screen that is fading out.</summary>
public sealed class NavigationScope : Component;
