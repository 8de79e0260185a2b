using Lusoveld.Core.GameState;

namespace Lusoveld.Actors.Components;

/// <summary>A behaviour that keeps flags in the run's save.</summary>
public abstract class SerializableActorComponent : ActorComponent
{
    internal string componentId = "";

    /// <summary>The save key, so it must be unique in the scene and never change.</summary>
    public string ComponentId => componentId;

    protected bool HasId => !string.IsNullOrEmpty(componentId);

    public abstract void ContributeToGameSave(WorldDataModel world);

    /// <summary>Shows a state reached earlier, without its sequence, sounds or rewards.</summary>
    public abstract void ApplyLoadedGame(WorldDataModel world);

    /// <summary>Without an id there is nothing to save under; the warning then says what is lost.</summary>
    protected bool CanSave(string loss)
    {
        if (!HasId) Log.Warning($"[{GetType().Name}] '{Name}' has no component ID, so {loss} Use the context menu 'Generate Component ID'.");
        return HasId;
    }

    protected bool IsFlagSet(WorldDataModel world) => HasId && world.SimpleBoolStates.GetValueOrDefault(componentId);
}
