using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;

namespace Lusoveld.Actors.Actions;

/// <summary>Names one thing the player can do to a target.</summary>
public sealed class ActorAction : Asset
{
    internal LocalText nameKey;
    internal Sprite? actionIcon;
    internal bool isHoldToUse;
    internal float holdTime = 1f;

    /// <summary>The word in the prompt.</summary>
    public string LocalizedName => nameKey.Or("");

    public Sprite? ActionIcon => actionIcon;

    public bool IsHoldToUse => isHoldToUse;

    /// <summary>Seconds the interact input must be held, for a hold action.</summary>
    public float HoldTime => holdTime;
}
