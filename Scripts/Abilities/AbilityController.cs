namespace Lusoveld.Abilities;

// TODO: fill in.
public abstract class AbilityController
{
    public EAbilityState State { get; protected set; }
}
