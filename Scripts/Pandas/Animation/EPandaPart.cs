namespace Lusoveld.Pandas.Animation;

/// <summary>The moving parts of the rig.</summary>
public enum EPandaPart
{
    Root,
    Body,
    Head,
    EarLeft,
    EarRight,
    EyeLeft,
    EyeRight,
    LegFrontLeft,
    LegFrontRight,
    LegBackLeft,
    LegBackRight,
    Tail,
    Carry,
}
