namespace Lusoveld.Feel;

/// <summary>Where one continuous scar has got to. Its maker keeps it, and clears <see cref="HasPoint"/> to break the line.</summary>
public struct GroundScarStroke
{
    public bool HasPoint;

    /// <summary>The last point on the scar's middle line; <see cref="Left"/> and <see cref="Right"/> are its edges there.</summary>
    public Vector3 Point;

    public Vector3 Left;
    public Vector3 Right;

    /// <summary>Metres of scar so far.</summary>
    public float Along;
}
