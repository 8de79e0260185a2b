using Lusoveld.Content.Icons;
using Lusoveld.Content.Screens;

namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>The upgrade station, the end screen, the timelapse and the settings.</summary>
    private void BuildPanels()
    {
        AddPanel(StationScreen.Build(canvas, CommonIcons.Currency(map.Map)));
        AddPanel(TimelapseScreen.Build(canvas));
        AddPanel(EndScreen.Build(canvas));
        AddPanel(SettingsScreen.Build(canvas));
    }
}
