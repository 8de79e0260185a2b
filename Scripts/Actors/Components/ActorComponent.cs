using Lusoveld.Audio;

namespace Lusoveld.Actors.Components;

/// <summary>One behaviour of an actor.</summary>
public abstract class ActorComponent : Component
{
    protected IGameContext gameContext = null!;
    protected ActorController actor = null!;
    protected bool isInitialized;

    /// <summary>Siblings earlier on the node are initialised by now; later ones exist but are not.</summary>
    public virtual void Initialize(IGameContext gameContext, ActorController actor) =>
        (this.gameContext, this.actor, isInitialized) = (gameContext, actor, true);

    /// <summary>Any component may veto its actor's use.</summary>
    public virtual bool CanInteract(out string reason)
    {
        reason = "";
        return true;
    }

    public virtual void OnInteraction() { }

    public virtual void OnContextStateChanged(ActorContextState newState) { }

    public virtual void OnStartHover() { }

    public virtual void OnEndHover() { }

    public ActorController GetActor() => actor;

    /// <summary>Plays a sound at the actor, as the run's katana would make it.</summary>
    protected void PlayKatanaSound(AudioEventPreset? sound) =>
        AudioManager.Instance?.PlayEvent(gameContext.RunManager?.GetKatanaSound(sound) ?? sound, Node.Position);

    /// <summary>Ends a point of interest: it can't be used again, the map shows it as done, and its cue goes.</summary>
    protected void Retire(bool fadesCue)
    {
        actor.DisableInteraction();
        if (actor.TryGetComp<MinimapMarkerComponent>(out var marker)) marker.SetUsed();
        if (!actor.TryGetComp<DiscoveryCueComponent>(out var cue)) return;

        if (fadesCue) cue.FadeOut();
        else cue.HideAtOnce();
    }
}
