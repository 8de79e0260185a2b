using Lusoveld.Bamboo;

namespace Lusoveld.CutPieces;

/// <summary>The pose of a piece's leaves, and the stretch of the stem they come from, in shares of the stalk's height.</summary>
public readonly record struct PieceLeafBake(
    int Variant, float YRotation, Vector2 Lean, float LeafScale, float HeightScale, StalkBend Bend, float MinWeight, float MaxWeight);
