namespace Lusoveld.CutPieces;

/// <summary>The stages of a cut piece's short life.</summary>
public enum ECutPieceState
{
    /// <summary>Frozen in place for a beat, as if it hadn't noticed the cut.</summary>
    Still,

    /// <summary>Pressed against its stump.</summary>
    Holding,

    /// <summary>Sliding off the cut face.</summary>
    Sliding,

    Falling,
    Shrinking,
}
