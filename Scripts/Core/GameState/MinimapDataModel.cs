namespace Lusoveld.Core.GameState;

/// <summary>The order and times in which the forest was cleared and its places were found.</summary>
public sealed class MinimapDataModel
{
    /// <summary>Identifies the baked layout this record belongs to.</summary>
    public int BakeHash { get; set; }

    /// <summary>32-bit stalk ids in clearing order.</summary>
    public SavedBytes? ClearedStalkIds { get; set; }

    /// <summary>The matching play times, as 32-bit floats.</summary>
    public SavedBytes? ClearTimes { get; set; }

    /// <summary>Play time of discovery by marker id.</summary>
    public Dictionary<string, float> DiscoveryTimes { get; set; } = [];
}
