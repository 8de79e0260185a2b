/*
 * Reports a constant walkable stump height of 1 and leaves the lifecycle calls empty; the height
 * event discards subscribers, as the value never changes.
 */
namespace Lusoveld.Player;

// TODO: fill in.
public sealed class PlayerMovementModule : Component, IPlayerModule
{
    public event Action? OnWalkableStumpHeightChanged { add { } remove { } }

    public float WalkableStumpHeight => 1f;

    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void OnFullscreenUiOpen() { }

    public void OnFullscreenUiClose() { }

    public void CleanUp() { }
}
