namespace Lusoveld.Engine.UI;

/// <summary>How a control's target image looks in one state: another sprite, a further tint, or both.</summary>
public readonly record struct ControlLook(Sprite? Sprite = null, Color? Tint = null);
