namespace Lusoveld.Katana;

/// <summary>Something that a blade's plane runs through. Its strike names it and the point of crossing; the rest is the blade's to fill in.</summary>
public readonly record struct BladeTarget(CutStrike Strike, float Radius)
{
    public Vector3 Point => Strike.Point;

    /// <summary>A falling piece or a flopped top, as against a rooted stalk or stump.</summary>
    public bool IsLoose => Strike.Piece is not null || Strike.IsFloppedTop;

    public CutStrike GetStrike(Vector3 planeNormal, Vector3 direction, Vector3 releaseVelocity = default) =>
        Strike with { PlaneNormal = planeNormal, Direction = direction, ReleaseVelocity = releaseVelocity };
}
