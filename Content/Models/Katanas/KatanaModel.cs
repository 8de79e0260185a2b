using Lusoveld.Content.Models.Kit;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Models.Katanas;

/// <summary>A sword ready to be shown. Its origin is in the grip; the blade runs along +z, lies flat in x and z, and cuts towards -x.</summary>
internal sealed record KatanaModel(Mesh Mesh, Material[] Materials)
{
    /// <summary>Where the guard sits along z.</summary>
    public const float GuardAt = 0.07f;

    /// <summary>Where the point lies along z, near enough for every skin.</summary>
    public const float TipAt = 0.8f;

    public static KatanaModel Assemble(string name, Shape blade, Material steel, Shape fittings, Shape grip) => new(
        Shape.ToMesh(name, blade, fittings, grip),
        [
            steel,
            new Material("Lit").With("_Gloss", 0.6f).With("_Metal", 0.45f).With("_RainExposure", 0f),
            new Material("Lit").With("_Gloss", 0.2f).With("_RainExposure", 0f),
        ]);
}
