namespace Lusoveld.Tools.Sweep.Pieces;

/// <summary>Where an episode of the pieces sweep cuts.</summary>
internal enum EPiecePlace
{
    Open,
    Hut,
    Prop,
    Stream,
    Slope,
}
