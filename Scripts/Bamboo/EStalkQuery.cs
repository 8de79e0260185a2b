namespace Lusoveld.Bamboo;

/// <summary>Which stalks a circle query reports.</summary>
public enum EStalkQuery
{
    Standing,
    Cut,

    /// <summary>Standing stalks and stumps alike, but not removed ones.</summary>
    All,
    Removed,
}
