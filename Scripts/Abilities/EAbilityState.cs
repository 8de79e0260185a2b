namespace Lusoveld.Abilities;

/// <summary>Where an ability is in its round.</summary>
public enum EAbilityState
{
    Ready,
    Active,
    Cooldown,
}
