namespace Lusoveld.Actors;

// TODO: fill in.
public class ActorController : Component
{
    public bool IsSuppressed => false;
}
