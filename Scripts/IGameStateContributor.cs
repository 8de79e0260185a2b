using Lusoveld.Core.GameState;

namespace Lusoveld.GameState;

/// <summary>Something that owns a part of the saved run.</summary>
public interface IGameStateContributor
{
    /// <summary>Writes its part into a save being built. The record goes on to a worker thread, so it must be given copies.</summary>
    void ContributeToGameState(GameDataModel state);
}
