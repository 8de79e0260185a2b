using Lusoveld.Actors.Actions;

namespace Lusoveld.Actors;

/// <summary>Anything the player can aim at and use.</summary>
public interface ITargetable
{
    /// <summary>Shown in the prompt when there is no action.</summary>
    string Name { get; }

    Node Transform { get; }

    /// <summary>What a tap of the interact input does.</summary>
    ActorAction? CurrentAction { get; }

    InteractivityStatus CanBeInteractedWith();

    /// <summary>Performs the tap; called only after <see cref="CanBeInteractedWith"/> has agreed.</summary>
    void OnInteraction();

    void OnStartHover();

    void OnEndHover();
}
