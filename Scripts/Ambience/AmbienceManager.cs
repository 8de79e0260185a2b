namespace Lusoveld.Ambience;

// TODO: fill in.
/// <summary>The forest's own sounds.</summary>
public sealed class AmbienceManager : Component, IManager
{
    public void SetLoopBoost(float multiplier) { }

    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }
}
