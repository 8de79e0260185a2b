namespace Lusoveld.Pandas;

/// <summary>A short jolt on top of whatever else is playing.</summary>
public enum EPandaReaction
{
    Startle,
    Catch,
    HappyWiggle,
    LeanBack,
    Sneeze,
}
