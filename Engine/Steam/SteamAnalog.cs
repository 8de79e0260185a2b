namespace Lusoveld.Engine.Steam;

/// <summary>One reading of an analog action. A mouse-like source, such as a trackpad, gives motion with y downward instead of a tilt.</summary>
public readonly record struct SteamAnalog(bool IsActive, Vector2 Value, bool IsMouseLike = false);
