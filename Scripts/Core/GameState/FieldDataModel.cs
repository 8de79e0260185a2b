namespace Lusoveld.Core.GameState;

/// <summary>The cut state of the bamboo field. Bit sets are in field order, least significant bit first.</summary>
public sealed class FieldDataModel
{
    /// <summary>Identifies the baked layout this state belongs to.</summary>
    public int BakeHash { get; set; }

    public int StalkCount { get; set; }

    public byte[]? CutBits { get; set; }

    /// <summary>Four floats per cut stalk.</summary>
    public byte[]? CutPlanes { get; set; }

    public byte[]? RemovedBits { get; set; }

    public byte[]? WalkableBits { get; set; }
}
