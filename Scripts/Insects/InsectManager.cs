namespace Lusoveld.Insects;

// TODO: fill in.
/// <summary>The ambient insects.</summary>
public sealed class InsectManager : Component, IManager
{
    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }
}
