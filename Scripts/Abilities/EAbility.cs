namespace Lusoveld.Abilities;

/// <summary>The four abilities that shrines grant.</summary>
public enum EAbility
{
    BladeTornado,
    KatanaThrow,
    Dash,
    AncientSpirit,
}
