using Lusoveld.Engine.Rendering;

namespace Lusoveld.Look;

// TODO: fill in.
/// <summary>Gives the scene the run's day or night look.</summary>
public sealed class TimeOfDayManager : Component, IManager
{
    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }

    public Light? Sun => null;
}
