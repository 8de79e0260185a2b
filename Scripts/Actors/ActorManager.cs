using Lusoveld.Core.GameState;
using Lusoveld.GameState;

namespace Lusoveld.Actors;

// TODO: fill in.
/// <summary>Collects, starts and saves the world's actors.</summary>
public sealed class ActorManager : Component, IManager, IGameStateContributor
{
    public IReadOnlyList<ActorController> GetAllActors() => [];

    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }

    public void ContributeToGameState(GameDataModel state) { }
}
