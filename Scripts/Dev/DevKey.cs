namespace Lusoveld.Dev;

/// <summary>One key of a developer tool, as the debug overlay lists it.</summary>
public readonly record struct DevKey(object Owner, string Group, string Keys, string Description);
