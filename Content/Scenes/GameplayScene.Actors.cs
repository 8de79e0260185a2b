namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    // TODO: fill in.
    /// <summary>The hut and every point of interest.</summary>
    private void BuildActors() { }
}
