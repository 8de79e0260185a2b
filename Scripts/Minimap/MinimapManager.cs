using Lusoveld.Core.GameState;
using Lusoveld.GameState;

namespace Lusoveld.Minimap;

// TODO: fill in.
/// <summary>Keeps the map of the clearing.</summary>
public sealed class MinimapManager : Component, IManager, IGameStateContributor
{
    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }

    public void ContributeToGameState(GameDataModel state) { }
}
