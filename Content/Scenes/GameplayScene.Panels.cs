namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    // TODO: fill in.
    /// <summary>The upgrade station, the end screen, the timelapse and the settings.</summary>
    private void BuildPanels() { }
}
