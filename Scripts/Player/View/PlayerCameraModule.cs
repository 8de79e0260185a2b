namespace Lusoveld.Player;

// TODO: fill in.
/// <summary>The player's view.</summary>
public sealed class PlayerCameraModule : Component
{
    public void AddHitTrauma(float amount) { }
}
