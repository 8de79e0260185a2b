using Lusoveld.Audio;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Hut;

/// <summary>The deposit, the flights onto the pile, and the pile itself. Lengths are in metres, times in seconds.</summary>
public sealed class DepositSettings : Asset
{
    internal float zoneRadius = 3f;
    internal float zoneEdgeMargin = 1.2f;
    internal int currencyPerPiece = 1;
    internal float startInterval = 0.18f;
    internal float minInterval = 0.03f;
    internal float intervalMultiplier = 0.88f;

    internal float flightDuration = 0.35f;
    internal float launchHeight = 1f;
    internal float arcHeight = 1.2f;
    internal Curve flightCurve = Curve.Linear(0f, 0f, 1f, 1f);
    internal float flightSpin = 540f;

    internal Material? pieceMaterial;
    internal Material? capMaterial;
    internal Color pieceColor = new(0.45f, 0.62f, 0.24f, 1f);
    internal int piecesPerLog = 2;
    internal float logLength = 0.55f;
    internal float logRadius = 0.045f;
    internal int pileWidth = 46;
    internal int stackCount = 6;
    internal float lengthFalloff = 3f;
    internal float logYawJitter = 5f;

    /// <summary>Metres by which a log may stand out of, or sit back in, the face of its stack, so that the ends are not one flat wall.</summary>
    internal float logEndJitter;

    internal float arrivalDelay = 1.2f;
    internal float arrivalHeight = 7f;
    internal float arrivalSpread = 2f;
    internal float arrivalInterval = 0.05f;
    internal int maxArrivals = 24;
    internal AudioEventPreset? arrivalSound;

    internal AudioEventPreset? depositSound;
    internal float depositSoundInterval = 0.08f;
    internal float playerDepositVolume = 0.5f;
    internal AudioEventPreset? finishedSound;

    public float ZoneRadius => zoneRadius;

    /// <summary>How far the zone reaches beyond a pile that has outgrown <see cref="ZoneRadius"/>.</summary>
    public float ZoneEdgeMargin => zoneEdgeMargin;

    public int CurrencyPerPiece => currencyPerPiece;

    /// <summary>The wait after a stream's first piece. Each later wait is <see cref="IntervalMultiplier"/> times the one before.</summary>
    public float StartInterval => startInterval;

    public float MinInterval => minInterval;
    public float IntervalMultiplier => intervalMultiplier;

    public float FlightDuration => flightDuration;
    public float LaunchHeight => launchHeight;
    public float ArcHeight => arcHeight;
    public Curve FlightCurve => flightCurve;

    /// <summary>Degrees a second.</summary>
    public float FlightSpin => flightSpin;

    public Material? PieceMaterial => pieceMaterial;
    public Material? CapMaterial => capMaterial;
    public Color PieceColor => pieceColor;
    public int PiecesPerLog => piecesPerLog;
    public float LogLength => logLength;
    public float LogRadius => logRadius;

    /// <summary>Logs in the bottom row of a stack.</summary>
    public int PileWidth => pileWidth;

    /// <summary>Stacks laid end to end.</summary>
    public int StackCount => stackCount;

    /// <summary>The larger, the higher the middle stacks grow before the outer ones begin.</summary>
    public float LengthFalloff => lengthFalloff;

    public float LogYawJitter => logYawJitter;
    public float LogEndJitter => logEndJitter;
    public int LogsPerStack => pileWidth * (pileWidth + 1) / 2;
    public int MaxLogs => stackCount * LogsPerStack;
    public int MaxPieces => MaxLogs * piecesPerLog;

    /// <summary>The wait before a harvest begins to drop from the sky.</summary>
    public float ArrivalDelay => arrivalDelay;

    public float ArrivalHeight => arrivalHeight;
    public float ArrivalSpread => arrivalSpread;
    public float ArrivalInterval => arrivalInterval;
    public int MaxArrivals => maxArrivals;
    public AudioEventPreset? ArrivalSound => arrivalSound;

    public AudioEventPreset? DepositSound => depositSound;
    public float DepositSoundInterval => depositSoundInterval;
    public float PlayerDepositVolume => playerDepositVolume;
    public AudioEventPreset? FinishedSound => finishedSound;
}
