using Lusoveld.Core.GameState;
using Lusoveld.GameState;

namespace Lusoveld.Player;

// TODO: fill in.
/// <summary>The root of the player: registers its modules and relays their events.</summary>
public sealed class PlayerController : Component, IGameStateContributor
{
    public bool IsInputBlocked { get; private set; }

    public void SetInputBlocked(bool isBlocked) => IsInputBlocked = isBlocked;

    public T? GetModule<T>() where T : class, IPlayerModule => null;

    public bool TryGetModule<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? module) where T : class, IPlayerModule =>
        (module = GetModule<T>()) != null;

    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }

    public void ContributeToGameState(GameDataModel state) { }
}
