namespace Lusoveld.Feel;

// TODO: fill in.
/// <summary>Keeps the scars that blades leave in the ground.</summary>
public sealed class GroundScarManager : Component, IManager
{
    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }
}
