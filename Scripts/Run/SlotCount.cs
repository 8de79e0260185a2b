namespace Lusoveld.Run;

/// <summary>How many slots of one type a run switches on.</summary>
public readonly record struct SlotCount(ESpawnSlotType Type, int ActiveCount);
