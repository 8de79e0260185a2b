namespace Lusoveld.Run;

/// <summary>A slot as the selection sees it. Its age is the mean baked age of the bamboo under it.</summary>
public readonly record struct SpawnSlotCandidate(string Id, ESpawnSlotType Type, Vector3 Position, float Radius, float Age);
