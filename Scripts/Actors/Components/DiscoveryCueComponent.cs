namespace Lusoveld.Actors.Components;

// TODO: fill in.
public sealed class DiscoveryCueComponent : ActorComponent
{
    public void FadeOut() { }

    public void HideAtOnce() { }
}
