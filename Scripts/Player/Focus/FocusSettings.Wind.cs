namespace Lusoveld.Player;

// The look of the Harvest Wind, in metres, seconds and degrees.
public sealed partial class FocusSettings
{
    internal int maxFlyingPieces = 72;

    /// <summary>Of a flying piece, against a log on the pile.</summary>
    internal float pieceScale = 1.1f;

    /// <summary>Metres above the feet at which pieces leave the player's back.</summary>
    internal float launchHeight = 1.1f;

    /// <summary>Metres in front of the view at which they swirl.</summary>
    internal float gatherDistance = 2.6f;

    internal float gatherHeight = -0.05f;
    internal float swirlInnerRadius = 0.2f;
    internal float swirlOuterRadius = 0.75f;

    /// <summary>How much larger the swirl is with every piece in it.</summary>
    internal float swirlGrowth = 1.6f;

    internal float swirlAspect = 0.65f;
    internal float swirlDepth = 0.7f;

    /// <summary>Degrees per second at the inner radius.</summary>
    internal float swirlSpin = 140f;

    internal float swirlWobble = 0.08f;
    internal float swirlTilt = 35f;
    internal float gatherTime = 0.4f;

    /// <summary>Seconds between pieces joining, shortened until all fit in the spread.</summary>
    internal float gatherStagger = 0.035f;

    internal float gatherSpread = 0.45f;
    internal float gatherArc = 0.5f;
    internal float groundLiftHeight = 0.7f;
    internal float groundLiftTime = 0.35f;
    internal float groundLiftSpread = 0.25f;
    internal float groundHoverTime = 0.3f;
    internal float groundBob = 0.05f;
    internal float groundSpin = 90f;

    /// <summary>Share of the flight in which a piece from the ground joins the others.</summary>
    internal float groundJoinShare = 0.35f;

    internal float holdDuration = 0.25f;

    /// <summary>The swirl's size at the end of the hold.</summary>
    internal float holdContract = 0.7f;

    internal float holdSpinUp = 3f;
    internal float tremble = 0.02f;
    internal float dipDuration = 0.1f;
    internal float dipDepth = 0.15f;
    internal float launchStagger = 0.02f;
    internal float launchSpread = 0.3f;
    internal float flightDuration = 2.2f;
    internal float riseHeight = 16f;
    internal float travelDistance = 30f;
    internal float spiralRadius = 0.9f;
    internal float spiralTurns = 1f;
    internal float flightSpin = 420f;

    /// <summary>The last share of the flight, in which pieces shrink away.</summary>
    internal float shrinkShare = 0.3f;

    /// <summary>Motes per second for each piece in flight.</summary>
    internal float dustRate = 45f;

    internal float gatherDustRate = 10f;
    internal float maxDustPerSecond = 600f;
    internal float dustSpread = 0.06f;
    internal float dustDrift = 0.15f;
    internal Color dustColor = new(1f, 0.85f, 0.5f, 0.85f);
    internal int leafBurst = 30;
    internal int leafTrail = 10;
    internal int pandaLeafBurst = 14;
    internal Color leafColor = new(0.55f, 0.72f, 0.32f, 1f);

    public int MaxFlyingPieces => maxFlyingPieces;
    public float PieceScale => pieceScale;
    public float LaunchHeight => launchHeight;
    public float GatherDistance => gatherDistance;
    public float GatherHeight => gatherHeight;
    public float SwirlInnerRadius => swirlInnerRadius;
    public float SwirlOuterRadius => swirlOuterRadius;
    public float SwirlGrowth => swirlGrowth;
    public float SwirlAspect => swirlAspect;
    public float SwirlDepth => swirlDepth;
    public float SwirlSpin => swirlSpin;
    public float SwirlWobble => swirlWobble;
    public float SwirlTilt => swirlTilt;
    public float GatherTime => gatherTime;
    public float GatherStagger => gatherStagger;
    public float GatherSpread => gatherSpread;
    public float GatherArc => gatherArc;
    public float GroundLiftHeight => groundLiftHeight;
    public float GroundLiftTime => groundLiftTime;
    public float GroundLiftSpread => groundLiftSpread;
    public float GroundHoverTime => groundHoverTime;
    public float GroundBob => groundBob;
    public float GroundSpin => groundSpin;
    public float GroundJoinShare => groundJoinShare;
    public float HoldDuration => holdDuration;
    public float HoldContract => holdContract;
    public float HoldSpinUp => holdSpinUp;
    public float Tremble => tremble;
    public float DipDuration => dipDuration;
    public float DipDepth => dipDepth;
    public float LaunchStagger => launchStagger;
    public float LaunchSpread => launchSpread;
    public float FlightDuration => flightDuration;
    public float RiseHeight => riseHeight;
    public float TravelDistance => travelDistance;
    public float SpiralRadius => spiralRadius;
    public float SpiralTurns => spiralTurns;
    public float FlightSpin => flightSpin;
    public float ShrinkShare => shrinkShare;
    public float DustRate => dustRate;
    public float GatherDustRate => gatherDustRate;
    public float MaxDustPerSecond => maxDustPerSecond;
    public float DustSpread => dustSpread;
    public float DustDrift => dustDrift;
    public Color DustColor => dustColor;
    public int LeafBurst => leafBurst;
    public int LeafTrail => leafTrail;
    public int PandaLeafBurst => pandaLeafBurst;
    public Color LeafColor => leafColor;

    public float GetGatherStagger(int pieces) => GetStagger(pieces, gatherStagger, gatherSpread);

    public float GetLaunchStagger(int pieces) => GetStagger(pieces, launchStagger, launchSpread);

    /// <summary>Seconds for that many pieces to gather, hold and dip.</summary>
    public float GetLaunchDelay(int pieces) => GetGatherStagger(pieces) * Math.Max(0, pieces - 1) + gatherTime + holdDuration + dipDuration;

    public float GetSwirlScale(int pieces) =>
        Scalar.Lerp(1f, swirlGrowth, MathF.Sqrt(Scalar.Clamp01((pieces - 1f) / Math.Max(maxFlyingPieces - 1, 1))));

    private static float GetStagger(int pieces, float stagger, float spread) => pieces < 2 ? 0f : MathF.Min(stagger, spread / (pieces - 1));
}
