namespace Lusoveld.Actors.Components;

// TODO: fill in.
/// <summary>One behaviour of an actor.</summary>
public abstract class ActorComponent : Component
{
    protected IGameContext gameContext = null!;
    protected ActorController actor = null!;
    protected bool isInitialized;

    public virtual void Initialize(IGameContext gameContext, ActorController actor) =>
        (this.gameContext, this.actor, isInitialized) = (gameContext, actor, true);

    public virtual bool CanInteract(out string reason)
    {
        reason = "";
        return true;
    }

    public virtual void OnInteraction() { }
}
