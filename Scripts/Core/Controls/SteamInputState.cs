namespace Lusoveld.Controls;

/// <summary>What the Steam Input controllers do in one frame. The look actions come as a stick's rate or as mouse-like motion.</summary>
public struct SteamInputState
{
    public const string format = "STMI";

    private const float SquaredTolerance = 1e-10f;

    /// <summary>One bit for each button action, at its <see cref="SteamInputAction.Bit"/>.</summary>
    public uint buttons;
    public Vector2 move;
    public Vector2 look;
    public Vector2 lookDelta;
    public Vector2 photoMove;
    public Vector2 photoLook;
    public Vector2 photoLookDelta;

    internal readonly bool IsCloseTo(in SteamInputState other) =>
        buttons == other.buttons && IsClose(move, other.move) && IsClose(look, other.look) && IsClose(lookDelta, other.lookDelta)
        && IsClose(photoMove, other.photoMove) && IsClose(photoLook, other.photoLook) && IsClose(photoLookDelta, other.photoLookDelta);

    private static bool IsClose(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < SquaredTolerance;
}
