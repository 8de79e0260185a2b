namespace Lusoveld.Pandas;

/// <summary>How much of a panda's animation is worked out.</summary>
public enum EPandaAnimationDetail
{
    Full,

    /// <summary>At a lower rate, and without breathing, blinking or looking about.</summary>
    Reduced,

    /// <summary>Timers and events run at the lower rate, but no part moves.</summary>
    PositionOnly,
}
