using Lusoveld.Audio;

namespace Lusoveld.Player;

/// <summary>How much the player carries and how segments are drawn in.</summary>
public sealed class CarrySettings : Asset
{
    internal int baseCapacity = 20;
    internal float pickupRadius = 2.5f;

    /// <summary>Seconds a segment is left alone, so that it is seen to land.</summary>
    internal float minPickupAge = 0.35f;

    internal float claimInterval = 0.03f;
    internal float flightDuration = 0.28f;

    /// <summary>Metres above the feet at which flights end.</summary>
    internal float collectHeight = 1f;

    internal float arcHeight = 0.5f;

    /// <summary>Share of the way by share of the time.</summary>
    internal Curve flightCurve = new((0f, 0f), (1f, 1f, 2f, 0f));

    internal Curve scaleCurve = new((0f, 1f), (0.7f, 1f), (1f, 0.2f));
    internal AudioEventPreset? collectSound;
    internal AudioEventPreset? fullSound;

    /// <summary>Seconds without a segment after which the collect sound starts low again.</summary>
    internal float streakResetTime = 0.6f;

    public int BaseCapacity => baseCapacity;
    public float PickupRadius => pickupRadius;
    public float MinPickupAge => minPickupAge;
    public float ClaimInterval => claimInterval;
    public float FlightDuration => flightDuration;
    public float CollectHeight => collectHeight;
    public float ArcHeight => arcHeight;
    public Curve FlightCurve => flightCurve;
    public Curve ScaleCurve => scaleCurve;
    public AudioEventPreset? CollectSound => collectSound;
    public AudioEventPreset? FullSound => fullSound;
    public float StreakResetTime => streakResetTime;
}
