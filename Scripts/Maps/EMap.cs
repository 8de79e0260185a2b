namespace Lusoveld.Maps;

/// <summary>The forests. Saved by name.</summary>
public enum EMap
{
    BambooForest,
    NettleField,
}
