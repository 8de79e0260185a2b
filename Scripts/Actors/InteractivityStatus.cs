namespace Lusoveld.Actors;

/// <summary>Whether a target can be used now and, if something refused, its reason.</summary>
public readonly struct InteractivityStatus(bool canInteract, string? reason = null)
{
    public readonly bool canInteract = canInteract;
    public readonly string? reason = reason;
}
