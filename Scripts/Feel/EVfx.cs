namespace Lusoveld.Feel;

/// <summary>The bursts of particles that <see cref="VfxManager"/> can emit.</summary>
public enum EVfx
{
    CutLeaves,
    CutSplinters,
    BladeStop,
    PieceBreak,
    LeafFall,
    StumpDust,
    PandaChips,
    WaterSplash,
    Sparks,
    PandaHearts,
    PieceDust,
    GroundDirt,
}
