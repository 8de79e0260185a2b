using Lusoveld.Core.GameState;
using Lusoveld.GameState;

namespace Lusoveld.Pandas;

// TODO: fill in.
/// <summary>Keeps the roster of pandas and hands out their work.</summary>
public sealed class PandaManager : Component, IManager, IGameStateContributor
{
    public event Action<PandaController>? OnPandaRescued { add { } remove { } }
    public event Action<int>? OnBambooDeposited { add { } remove { } }

    public int RescuedCount { get; set; }

    public int SlotPandaCount => 0;

    public int GetRescuedSlotPandaCount() => 0;

    public bool TryGrantBonusPanda(Vector3 position) => false;

    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }

    public void ContributeToGameState(GameDataModel state) { }
}
