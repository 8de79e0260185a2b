namespace Ostrum.GameSettings;

/// <summary>How hard hits shake the camera. Stored by number.</summary>
public enum HitShakeLevel
{
    Off,
    Mild,
    Default,
}
