namespace Lusoveld.Core.GameState;

/// <summary>Where the player stands and what they hold.</summary>
public sealed class PlayerDataModel
{
    /// <summary>False in a fresh run, which opens with the intro flight and the opening track.</summary>
    public bool HasState { get; set; }

    public float PositionX { get; set; }

    public float PositionY { get; set; }

    public float PositionZ { get; set; }

    /// <summary>Degrees, 0 to 360.</summary>
    public float Yaw { get; set; }

    public float Pitch { get; set; }

    /// <summary>Includes the segments still flying to the pile.</summary>
    public int CarriedCount { get; set; }

    public float FocusMeter { get; set; }

    public int FrenzyCharges { get; set; }

    /// <summary>Null when not recorded, which counts as holding it.</summary>
    public bool? HasKatana { get; set; }

    public bool HasHarvested { get; set; }
}
