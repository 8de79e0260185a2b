namespace Lusoveld.Tools.Sweep.Pieces;

/// <summary>The ways an episode of the pieces sweep cuts.</summary>
internal enum EPieceCut
{
    Swing,
    Throw,
    Tornado,
    SpiritWave,
    TwinBlades,
    Mix,
}
