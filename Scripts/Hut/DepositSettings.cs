using Lusoveld.Engine.Rendering;

namespace Lusoveld.Hut;

// TODO: fill in.
public sealed class DepositSettings : Asset
{
    internal Material? pieceMaterial;
    internal Material? capMaterial;

    public Material? PieceMaterial => pieceMaterial;

    public Material? CapMaterial => capMaterial;

    public Color PieceColor => new(0.45f, 0.62f, 0.24f, 1f);

    public float LogLength => 0.55f;

    public float LogRadius => 0.045f;
}
