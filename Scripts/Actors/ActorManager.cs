using Lusoveld.Core.GameState;
using Lusoveld.GameState;

namespace Lusoveld.Actors;

// TODO: fill in.
/// <summary>Collects, starts and saves the world's actors.</summary>
public sealed class ActorManager : Component, IManager, IGameStateContributor
{
    internal Node? worldActorsParent;

    private readonly List<ActorController> allActors = [];

    public IReadOnlyList<ActorController> GetAllActors() => allActors;

    public void Initialize(IGameContext gameContext)
    {
        worldActorsParent?.CollectInChildren(allActors);
        foreach (var actor in allActors) actor.Initialize(gameContext);
    }

    public void PostInitialize() { }

    public void CleanUp() { }

    public void ContributeToGameState(GameDataModel state) { }
}
