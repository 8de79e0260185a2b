namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    // TODO: fill in.
    /// <summary>The player's body, camera and modules.</summary>
    private void BuildPlayer() { }
}
