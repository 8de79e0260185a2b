using System.Diagnostics.CodeAnalysis;
using Lusoveld.Actors.Components;

namespace Lusoveld.Actors;

// TODO: fill in.
public class ActorController : Component
{
    public bool IsSuppressed => false;

    public void Initialize(IGameContext gameContext)
    {
        foreach (var component in Node.GetAll<ActorComponent>()) component.Initialize(gameContext, this);
    }

    public void DisableInteraction() { }

    public bool TryGetComp<T>([NotNullWhen(true)] out T? component) where T : ActorComponent => (component = Node.Get<T>()) != null;
}
