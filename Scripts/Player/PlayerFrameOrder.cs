namespace Lusoveld.Player;

/// <summary>The order in which the player's modules take their turns in a frame, all of them ahead of the rest of the scene.</summary>
public static class PlayerFrameOrder
{
    /// <summary>Everything else aims along the view.</summary>
    public const int Camera = -50;

    /// <summary>Flies to where the eye has just been put.</summary>
    public const int Intro = -40;

    /// <summary>A dash sets the velocity for this frame's move.</summary>
    public const int Abilities = -30;

    public const int Movement = -20;

    /// <summary>Sweeps from where the body has come to.</summary>
    public const int Katana = -10;
}
