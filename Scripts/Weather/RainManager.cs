namespace Lusoveld.Weather;

// TODO: fill in.
/// <summary>The showers.</summary>
public sealed class RainManager : Component, IManager
{
    public void StopRain() { }

    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }
}
