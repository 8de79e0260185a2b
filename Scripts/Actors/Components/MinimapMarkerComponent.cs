using Lusoveld.Minimap;

namespace Lusoveld.Actors.Components;

// TODO: fill in.
/// <summary>Puts its actor on the minimap.</summary>
public sealed class MinimapMarkerComponent : ActorComponent
{
    internal string componentId = "";
    internal EMinimapReveal reveal = EMinimapReveal.WhenNearby;
    internal float revealRadius;
    internal EMinimapIcon icon;

    public event Action<MinimapMarkerComponent>? OnUsed;

    public string ComponentId => componentId;
    public float RevealRadius => revealRadius;
    public bool IsDiscovered { get; private set; }
    public bool IsUsed { get; private set; }
    public bool IsVisibleOnMap => reveal == EMinimapReveal.Always || IsDiscovered;

    public void Discover() => IsDiscovered = true;

    public void SetUsed()
    {
        if (IsUsed) return;
        IsUsed = true;
        OnUsed?.Invoke(this);
    }
}
