namespace Lusoveld.Actors;

/// <summary>Where an actor is, as far as its colliders are concerned.</summary>
public enum ActorContextState
{
    /// <summary>Lying in the world, with its colliders on.</summary>
    InWorld,

    /// <summary>Carried, with its colliders off.</summary>
    Equipped,

    /// <summary>Its colliders are left as they are.</summary>
    Virtual,
}
