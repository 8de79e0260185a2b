using Lusoveld.Core.GameState;
using Lusoveld.GameState;

namespace Lusoveld.CutPieces;

// TODO: fill in.
/// <summary>Owns the falling pieces and loose segments.</summary>
public sealed class CutPieceManager : Component, IManager, IGameStateContributor
{
    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }

    public void ContributeToGameState(GameDataModel state) { }
}
