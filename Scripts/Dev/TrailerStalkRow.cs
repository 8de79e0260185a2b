using Lusoveld.Bamboo;

namespace Lusoveld.Dev;

/// <summary>Describes a row of stalks to stage for a trailer shot. It only carries the values.</summary>
public sealed class TrailerStalkRow : Component
{
    internal BambooFieldData? fieldData = null;
    internal float clearRadius = 0.6f;
    internal int count = 4;
    internal float spacing = 0.8f;
    internal float age = 0.5f;
    internal int variant = 0;
    internal float fieldSize = 32f;

    public BambooFieldData? FieldData => fieldData;
    public float ClearRadius => clearRadius;
    public int Count => count;
    public float Spacing => spacing;
    public float Age => age;
    public int Variant => variant;
    public float FieldSize => fieldSize;
}
