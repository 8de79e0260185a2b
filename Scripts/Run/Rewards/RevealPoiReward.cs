namespace Lusoveld.Run;

/// <summary>Puts the nearest hidden point of interest on the minimap.</summary>
public sealed class RevealPoiReward(bool isAnyType = true, ESpawnSlotType slotType = ESpawnSlotType.Shrine, bool canRevealGrave = false)
    : ShrineReward
{
    public bool IsAnyType => isAnyType;

    /// <summary>The only type revealed, unless <see cref="IsAnyType"/>.</summary>
    public ESpawnSlotType SlotType => slotType;

    public bool CanRevealGrave => canRevealGrave;

    public bool Accepts(ESpawnSlotType type) => isAnyType ? type != ESpawnSlotType.Grave || canRevealGrave : type == slotType;
}
