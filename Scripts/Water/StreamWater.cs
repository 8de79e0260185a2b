namespace Lusoveld.Water;

// TODO: fill in.
/// <summary>The map's stream.</summary>
public sealed class StreamWater : Component
{
    public bool TryGetWater(Vector3 point, out StreamWaterSample sample)
    {
        sample = default;
        return false;
    }
}
