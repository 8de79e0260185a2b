namespace Lusoveld.Katana;

/// <summary>The stages of a swing. The blade cuts only while <see cref="Active"/>.</summary>
public enum ESwingPhase
{
    Idle,
    Windup,
    Active,
    Recovery,

    /// <summary>The recoil from a prop, or from a stalk the swing could not afford.</summary>
    Stopped,
}
