namespace Lusoveld.MainMenu.Backdrop;

/// <summary>The box the menu's katana acts in. Its centre is on the ground and its forward points away from the camera.</summary>
public readonly record struct MenuStage(Vector3 Center, Vector3 Right, Vector3 Forward, Vector3 Size)
{
    /// <param name="across">0 at the left edge and 1 at the right.</param>
    /// <param name="height">Metres above the ground.</param>
    /// <param name="depth">0 at the near edge and 1 at the far one.</param>
    public Vector3 GetPoint(float across, float height, float depth) =>
        Center + Right * ((across - 0.5f) * Size.X) + Forward * ((depth - 0.5f) * Size.Z) + Vector3.Up * height;
}
