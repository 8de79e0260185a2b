/*
 * Keeps one flag, false from the start, which Skip clears.
 */
namespace Lusoveld.Player;

// TODO: fill in.
public sealed class PlayerIntroModule : Component
{
    public bool IsPlaying { get; private set; }

    public void Skip() => IsPlaying = false;
}
