namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    // TODO: fill in.
    /// <summary>The ground, the sky and the bamboo.</summary>
    private void BuildForest() { }
}
