using Lusoveld.Content.Maps;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Materials;

/// <summary>What a plant looks like once it is cut loose: as a falling piece, a segment, or a log on the pile.</summary>
internal static class PieceMaterials
{
    public static Material Skin(Plant plant) => plant.CreateMaterial("PieceSkin");

    public static Material Cap(Plant plant) => plant.CreateMaterial("PieceCap");

    public static Material Leaves(Plant plant) => plant.CreateLeafMaterial("PieceLeaves");
}
