using Lusoveld.Bamboo;
using Lusoveld.CutPieces;

namespace Lusoveld.Katana;

/// <summary>One contact of a blade with a stalk, a stump, a flopped top, a falling piece or a prop. Vectors are in world space.</summary>
public struct CutStrike
{
    public StalkHandle Stalk;
    public bool IsProp;
    public bool IsStump;
    public bool IsFloppedTop;
    public CutPiece? Piece;

    /// <summary>The piece's stamp when it was struck: a piece that has been reused since is missed.</summary>
    public int PieceStamp;

    public Vector3 Point;

    /// <summary>Normal of the cut through <see cref="Point"/>, of any length.</summary>
    public Vector3 PlaneNormal;

    /// <summary>The way the blade travels.</summary>
    public Vector3 Direction;

    /// <summary>Added to the piece that the cut sets free.</summary>
    public Vector3 ReleaseVelocity;

    /// <summary>Filled in by the cutter: the stump could be walked over before this strike.</summary>
    public bool WasWalkableStump;

    /// <summary>Filled in by the cutter: the target is a flopped top, or young enough to snap.</summary>
    public bool IsSnapPlant;
}
