namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    // TODO: fill in.
    /// <summary>The rules of a run: rewards, upgrades, statistics and the minimap.</summary>
    private void BuildRun() { }
}
