namespace Lusoveld.Run;

/// <summary>A place where a point of interest may stand. Each run switches on only some of them.</summary>
public sealed class SpawnSlotComponent : Component
{
    internal string slotId = "";
    internal ESpawnSlotType slotType;

    /// <summary>A note for whoever places the slots.</summary>
    internal string label = "";

    internal float radius = 4f;
    internal Node? content;

    /// <summary>Saved with the run, so it must be unique and never change. A slot without one is never chosen.</summary>
    public string SlotId => slotId;

    public ESpawnSlotType SlotType => slotType;

    /// <summary>Metres of bamboo cleared around it when it is active.</summary>
    public float Radius => radius;

    public Node? Content => content;

    public bool IsActive { get; private set; }

    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        content?.SetActive(isActive);
    }
}
