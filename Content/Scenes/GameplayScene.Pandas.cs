namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    // TODO: fill in.
    /// <summary>The working pandas.</summary>
    private void BuildPandas() { }
}
