using Lusoveld.Actors;
using Lusoveld.Actors.Actions;

namespace Lusoveld.Pandas;

// TODO: fill in.
/// <summary>The body of one panda.</summary>
public sealed class PandaController : Component, ITargetable
{
    public Node Transform => Node;

    public ActorAction? CurrentAction => null;

    public InteractivityStatus CanBeInteractedWith() => new(false);

    public void OnInteraction() { }

    public void OnStartHover() { }

    public void OnEndHover() { }
}
