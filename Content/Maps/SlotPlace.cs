using Lusoveld.Run;

namespace Lusoveld.Content.Maps;

/// <summary>A spot where a run may put a point of interest.</summary>
internal readonly record struct SlotPlace(string Id, ESpawnSlotType Type, Vector3 Position, float Radius);
