namespace Lusoveld.Feel;

// TODO: fill in.
/// <summary>The only writer of the game's time scale.</summary>
public sealed class TimeManager : Component, IManager
{
    public bool IsPaused { get; private set; }

    public void SetPaused(bool isPaused) => IsPaused = isPaused;

    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }
}
