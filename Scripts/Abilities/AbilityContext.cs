using Lusoveld.Katana;
using Lusoveld.Player;
using Lusoveld.Water;

namespace Lusoveld.Abilities;

/// <summary>The parts of the player that the abilities work with.</summary>
public sealed class AbilityContext
{
    public required IGameContext GameContext { get; set; }

    /// <summary>The player's root: at the feet, and turned with the view's yaw.</summary>
    public required Node Body { get; set; }

    public required PlayerKatanaModule KatanaModule { get; set; }
    public PlayerCameraModule? CameraModule { get; set; }
    public PlayerMovementModule? MovementModule { get; set; }
    public required BladeCutter Cutter { get; set; }
    public BladeTrail? TornadoTrail { get; set; }
    public ThrownKatana? ThrownKatana { get; set; }
    public StreamWater? StreamWater { get; set; }
}
