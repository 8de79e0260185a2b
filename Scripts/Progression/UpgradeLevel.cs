namespace Lusoveld.Progression;

/// <summary>One level of an upgrade: its price before any vow, and what it adds to the value.</summary>
public readonly record struct UpgradeLevel(int Cost, float Bonus);
