namespace Lusoveld.Insects;

// TODO: fill in.
/// <summary>The ambient insects.</summary>
public sealed class InsectManager : Component, IManager
{
    public void SetLure(Vector3 position, float pull, Vector2 ring) { }

    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }
}
