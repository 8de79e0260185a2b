namespace Lusoveld.UI;

/// <summary>Every full-screen panel, in play and in the main menu.</summary>
public enum EUiPanel
{
    PauseMenu,
    Settings,
    UpgradeStation,
    Timelapse,
    NewRun,
    EndScreen,
    Credits,
    Unlocks,
    PhotoMode,
    PandaRename,
    BugReport,
}
