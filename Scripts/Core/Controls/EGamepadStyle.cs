namespace Lusoveld.Controls;

/// <summary>Which markings a gamepad's buttons carry.</summary>
public enum EGamepadStyle
{
    Xbox,
    PlayStation,
}
