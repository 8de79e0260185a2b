namespace Lusoveld.Engine.Physics;

/// <summary>A body's touch with another collider during one physics step.</summary>
/// <param name="Other">What the body touches.</param>
/// <param name="RelativeSpeed">How fast the two surfaces met, in m/s, before the touch slowed them.</param>
public readonly record struct Contact(Collider Other, float RelativeSpeed);
