using Lusoveld.Core.GameState;
using Lusoveld.Minimap;

namespace Lusoveld.Actors.Components;

/// <summary>Puts its actor on the minimap.</summary>
public sealed class MinimapMarkerComponent : SerializableActorComponent
{
    internal EMinimapIcon icon;
    internal EMinimapReveal reveal = EMinimapReveal.WhenNearby;
    internal float revealRadius;

    public event Action<MinimapMarkerComponent>? OnUsed;

    public EMinimapIcon Icon => icon;

    /// <summary>Metres; 0 or less leaves it to the minimap's settings.</summary>
    public float RevealRadius => revealRadius;

    public bool IsDiscovered { get; private set; }

    /// <summary>Not saved: whatever was used says so again when it is loaded.</summary>
    public bool IsUsed { get; private set; }

    public bool IsAlwaysVisible => reveal == EMinimapReveal.Always;

    public bool IsVisibleOnMap => IsAlwaysVisible || IsDiscovered;

    public void Discover() => IsDiscovered = true;

    public void SetUsed()
    {
        if (IsUsed) return;

        IsUsed = true;
        OnUsed?.Invoke(this);
    }

    public override void ContributeToGameSave(WorldDataModel world)
    {
        if (CanSave("its discovery is not saved.")) world.SimpleBoolStates[componentId] = IsDiscovered;
    }

    public override void ApplyLoadedGame(WorldDataModel world)
    {
        if (HasId && world.SimpleBoolStates.TryGetValue(componentId, out var isDiscovered)) IsDiscovered = isDiscovered;
    }
}
