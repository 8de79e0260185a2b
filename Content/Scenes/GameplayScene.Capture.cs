namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    // TODO: fill in.
    /// <summary>Capture and developer tools.</summary>
    private void BuildCapture() { }
}
