using Lusoveld.Core.GameState;
using Lusoveld.GameState;
using Lusoveld.Maps;
using Lusoveld.Vows;

namespace Lusoveld.Run;

// TODO: fill in.
/// <summary>The current run.</summary>
public sealed class RunManager : Component, IManager, IGameStateContributor
{
    public event Action? OnRunEnded { add { } remove { } }
    public event Action<ShrineReward>? OnShrineRewardGranted { add { } remove { } }
    public event Action<ShrineReward>? OnSecretRewardGranted { add { } remove { } }

    internal EMap sceneMap;

    public EMap SceneMap => sceneMap;

    public int Seed => 0;

    public VowSettings? VowSettings => null;

    public IReadOnlyList<EVow> Vows => [];

    public bool IsVowActive(EVow vow) => false;

    public Audio.AudioEventPreset? GetKatanaSound(Audio.AudioEventPreset? sound) => sound;

    public bool TryGetVow(EVow vow, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out VowSettings? settings) => (settings = null) != null;

    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }

    public void ContributeToGameState(GameDataModel state) { }
}
