namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    // TODO: fill in.
    /// <summary>The music and the forest's own sounds.</summary>
    private void BuildSound() { }
}
