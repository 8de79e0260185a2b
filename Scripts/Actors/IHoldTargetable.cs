using Lusoveld.Actors.Actions;

namespace Lusoveld.Actors;

/// <summary>A target that also does something when the interact input is held.</summary>
public interface IHoldTargetable
{
    ActorAction? HoldAction { get; }

    /// <summary>Whether a hold may start or go on.</summary>
    bool CanHoldInteract { get; }

    void OnHoldStarted();

    /// <summary>The hold ended early.</summary>
    void OnHoldCancelled();

    /// <summary>The input was held for the action's whole hold time.</summary>
    void OnHoldInteraction();
}
