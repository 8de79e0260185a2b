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

    public int GetCarriedTotal() => 0;

    public void TakeAllCarried(List<Vector3> positions) => positions.Clear();

    public bool TryGetPandaAlongRay(Vector3 origin, Vector3 direction, float maxDistance, out PandaController? panda) => (panda = null) is not null;

    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }

    public void ContributeToGameState(GameDataModel state) { }

    public void Rescue(PandaController? panda) { }
}
