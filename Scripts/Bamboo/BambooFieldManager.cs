using Lusoveld.Core.GameState;
using Lusoveld.GameState;

namespace Lusoveld.Bamboo;

// TODO: fill in.
/// <summary>Owns the forest and every change made to it.</summary>
public sealed class BambooFieldManager : Component, IManager, IGameStateContributor
{
    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }

    public void ContributeToGameState(GameDataModel state) { }
}
