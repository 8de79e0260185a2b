namespace Lusoveld.Content.Sounds.Kit;

/// <summary>One way in which a struck body rings: its frequency, strength and life, each relative to the body's own note.</summary>
internal readonly record struct Partial(float Ratio, float Gain, float Life);
