namespace Lusoveld.Run;

/// <summary>What a spawn slot can hold, in the order the slots are chosen.</summary>
public enum ESpawnSlotType
{
    Grave,
    Shrine,
    Panda,
    Secret,
}
