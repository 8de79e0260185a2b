namespace Lusoveld.Core.GameState;

/// <summary>One panda, bound or free.</summary>
public sealed class PandaDataModel
{
    public string? SlotId { get; set; }

    public bool IsRescued { get; set; }

    public float PositionX { get; set; }

    public float PositionY { get; set; }

    public float PositionZ { get; set; }

    /// <summary>Heading in degrees.</summary>
    public float Yaw { get; set; }

    public int CarriedCount { get; set; }

    /// <summary>Seed of its looks.</summary>
    public int VariationSeed { get; set; }

    /// <summary>The name the player gave it, if any.</summary>
    public string? CustomName { get; set; }
}
