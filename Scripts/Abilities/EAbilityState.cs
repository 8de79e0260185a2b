namespace Lusoveld.Abilities;

/// <summary>Where an ability is in its cycle.</summary>
public enum EAbilityState
{
    Ready,
    Active,
    Cooldown,
}
