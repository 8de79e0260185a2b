namespace Lusoveld.Fog;

// TODO: fill in.
/// <summary>The fog that lies where the bamboo stands dense.</summary>
public sealed class ForestFogManager : Component, IManager
{
    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }
}
