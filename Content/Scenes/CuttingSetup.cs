using Lusoveld.Content.Effects;
using Lusoveld.Content.Maps;
using Lusoveld.Content.Materials;
using Lusoveld.Content.Tuning;
using Lusoveld.CutPieces;
using Lusoveld.Engine.Rendering;
using Lusoveld.Feel;
using Lusoveld.Katana;

namespace Lusoveld.Content.Scenes;

/// <summary>Fits out the managers that any scene needs for its stalks to be cut: a map's, or the menu's backdrop.</summary>
internal static class CuttingSetup
{
    public static void Wire(CutPieceManager pieces, VfxManager vfx, Plant plant)
    {
        pieces.settings = CuttingTuning.Pieces(plant);
        pieces.cutFeelSettings = CuttingTuning.CutFeel();

        // Piece dust is not among these: it comes with the pieces' settings, which also limit it.
        vfx.effects =
        [
            new(EVfx.CutLeaves, Node.Build(CutEffects.LeafBurst, vfx.Node)),
            new(EVfx.CutSplinters, Node.Build(CutEffects.Splinters, vfx.Node)),
            new(EVfx.BladeStop, Node.Build(CutEffects.BladeStop, vfx.Node)),
            new(EVfx.PieceBreak, Node.Build(CutEffects.PieceBreak, vfx.Node)),
            new(EVfx.LeafFall, Node.Build(CutEffects.LeafFall, vfx.Node)),
            new(EVfx.StumpDust, Node.Build(GroundEffects.StumpDust, vfx.Node)),
            new(EVfx.PandaChips, Node.Build(CutEffects.PandaChips, vfx.Node)),
            new(EVfx.WaterSplash, Node.Build(GroundEffects.WaterSplash, vfx.Node)),
            new(EVfx.Sparks, Node.Build(GroundEffects.Sparks, vfx.Node)),
            new(EVfx.PandaHearts, Node.Build(PandaEffects.Hearts, vfx.Node)),
            new(EVfx.GroundDirt, Node.Build(GroundEffects.Dirt, vfx.Node)),
        ];
    }

    public static BladeTrail AddTrail(Node node, Material? material = null)
    {
        node.Add(new MeshView { Material = material ?? BladeMaterials.Trail(), CastsShadows = false });
        return node.Add<BladeTrail>();
    }
}
