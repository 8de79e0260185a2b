namespace Lusoveld.Feel;

// TODO: fill in.
/// <summary>Emits the particle bursts.</summary>
public sealed class VfxManager : Component, IManager
{
    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }
}
