using Lusoveld.Bamboo;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Maps;

/// <summary>What grows in a field: how it looks, how it ages and how it behaves. Every call makes fresh assets over shared meshes.</summary>
internal abstract class Plant
{
    public abstract BambooFieldSettings CreateSettings();

    public abstract StalkAgeSettings CreateAges();

    /// <summary>A material with this plant's stem, of a shader that includes BambooSkin.glsl.</summary>
    public virtual Material CreateMaterial(string shader) => new(shader);

    /// <summary>A material with this plant's foliage, of a shader that includes BambooLeaf.glsl.</summary>
    public virtual Material CreateLeafMaterial(string shader) => new(shader) { IsTwoSided = true, AlphaToCoverage = true };
}
