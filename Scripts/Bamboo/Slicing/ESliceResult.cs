namespace Lusoveld.Bamboo.Slicing;

/// <summary>How a plane met a mesh. Only a split fills the parts.</summary>
public enum ESliceResult
{
    Split,
    AllAbove,
    AllBelow,
}
