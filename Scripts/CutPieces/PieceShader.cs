/*
 * Keeps each shader name in one place, so that code such as SegmentPickup.Draw and
 * SegmentPickupRenderer uses the same spelling.
 */
using Lusoveld.Engine.Rendering;

namespace Lusoveld.CutPieces;

/// <summary>The names under which the shaders of pieces and segments take their values.</summary>
public static class PieceShader
{
    public const string InstancedKeyword = "_PIECE_INSTANCED";

    public static readonly ShaderProperty Color = "_PieceColor";
    public static readonly ShaderProperty Age = "_PieceAge";
    public static readonly ShaderProperty Stalk = "_PieceStalk";
    public static readonly ShaderProperty CutFlash = "_CutFlash";
    public static readonly ShaderProperty CutFlashPlane = "_CutFlashPlane";
    public static readonly ShaderProperty Highlight = "_Highlight";
    /// <summary>
    /// Scale in x and y, offset in z and w: SegmentPickup.Draw passes (1, Length, offset x, offset
    /// y).
    /// </summary>
    public static readonly ShaderProperty Tiling = "_BaseMap_ST";
    public static readonly ShaderProperty Instances = "_PickupInstances";
    public static readonly ShaderProperty InstanceSkinUv = "_InstanceSkinUv";
}
