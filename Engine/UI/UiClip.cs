namespace Lusoveld.Engine.UI;

/// <summary>Confines the drawing and the pointer hits of a subtree to this rectangle.</summary>
public sealed class UiClip : UiElement;
