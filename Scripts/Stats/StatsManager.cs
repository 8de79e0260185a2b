using Lusoveld.Core.GameState;
using Lusoveld.GameState;

namespace Lusoveld.Stats;

// TODO: fill in.
/// <summary>Counts the run's statistics.</summary>
public sealed class StatsManager : Component, IManager, IGameStateContributor
{
    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }

    public void ContributeToGameState(GameDataModel state) { }
}
