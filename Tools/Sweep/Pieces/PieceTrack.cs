namespace Lusoveld.Tools.Sweep.Pieces;

/// <summary>What the pieces sweep remembers of one falling piece from frame to frame.</summary>
internal sealed class PieceTrack(int stamp)
{
    /// <summary>The piece's life in its pool, so that a piece handed out again starts afresh.</summary>
    public int Stamp { get; } = stamp;

    /// <summary>Metres from its axis to the farthest point of its drawn surface.</summary>
    public float Reach { get; init; }

    /// <summary>Seconds it has been in the ground without a break.</summary>
    public float SunkFor { get; set; }

    public bool IsCounted { get; set; }

    public float Depth { get; set; }

    public float ContactTime { get; set; }

    public float RestTime { get; set; }

    /// <summary>Seconds since it began to fall.</summary>
    public float FallTime { get; set; }

    public int SeenAt { get; set; }

    /// <summary>How the piece was when last seen, for a verbose sweep.</summary>
    public string Looks { get; set; } = "";

    public string RestEnded { get; set; } = "";
}
