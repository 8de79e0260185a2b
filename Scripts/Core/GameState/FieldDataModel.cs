namespace Lusoveld.Core.GameState;

/// <summary>The cut state of the bamboo field. Bit sets are in field order, least significant bit first.</summary>
public sealed class FieldDataModel
{
    /// <summary>Identifies the baked layout this state belongs to.</summary>
    public int BakeHash { get; set; }

    public int StalkCount { get; set; }

    public SavedBytes? CutBits { get; set; }

    /// <summary>Four floats per cut stalk.</summary>
    public SavedBytes? CutPlanes { get; set; }

    public SavedBytes? RemovedBits { get; set; }

    public SavedBytes? WalkableBits { get; set; }
}
