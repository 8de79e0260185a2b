using Lusoveld.Content.Effects;
using Lusoveld.Content.Maps;
using Lusoveld.Content.Materials;
using Lusoveld.Content.Sounds;
using Lusoveld.CutPieces;
using Lusoveld.Feel;
using Lusoveld.Katana;

namespace Lusoveld.Content.Tuning;

/// <summary>The feel of a cut. What is not named here keeps its default.</summary>
internal static class CuttingTuning
{
    public static KatanaSettings Katana() => new() { Name = "Katana", propMask = GameLayers.Obstacles };

    public static HitStopSettings HitStop() => new() { Name = "Hit Stop" };

    public static CutFeelSettings CutFeel() => new()
    {
        Name = "Cut Feel",

        // A stump that springs farther than its top slides would seem to be the part that was cut off.
        stumpWobble = 0.4f,
        slideDistance = 0.085f,

        // A piece turns about its middle. These two all but cancel at its foot, so that it goes over like a tree.
        releaseSpeed = 1.9f,
        toppleSpeed = 38f,
        cutFlashDuration = 0.35f,
        splintersPerCut = 24,
        splintersPerRecut = 18,
        bladeStopSplinters = 18,
        leavesPerCut = 10,
        leafFallPerCut = 10,
        swingSound = CutSounds.Swing,
        cutSound = CutSounds.Cut,
        swingHitSound = CutSounds.SwingHit,
        recutSound = CutSounds.Recut,
        bladeStopSound = CutSounds.BladeStop,
        propStopSound = CutSounds.PropStop,
        waterHitSound = CutSounds.WaterHit,
        walkableStumpSound = CutSounds.WalkableStump,
    };

    public static CutPieceSettings Pieces(Plant plant) => new()
    {
        Name = "Cut Pieces",
        pieceMaterial = PieceMaterials.Skin(plant),
        capMaterial = PieceMaterials.Cap(plant),
        leavesMaterial = PieceMaterials.Leaves(plant),
        breakSound = CutSounds.PieceBreak,
        breakSplinters = 12,
        breakLeaves = 16,
        breakDust = 16,
        breakDustClouds = 8,
        breakDustEffect = GroundEffects.PieceDust,
    };

    public static GroundScarSettings Scars() => new()
    {
        Name = "Ground Scars",
        material = BladeMaterials.Scar(),
        swingWidth = 0.14f,
        swingHitSound = CutSounds.GroundHit,
    };
}
