/*
 * Loads the tuning for the run, progression, statistics and minimap managers, and tells the run
 * which map it is on.
 */
using Lusoveld.Content.Tuning;

namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>The rules of a run: rewards, upgrades, statistics and the minimap.</summary>
    private void BuildRun()
    {
        runManager.sceneMap = map.Map;
        runManager.settings = RunTuning.Create();
        runManager.mapSettings = MapTuning.Create();
        runManager.vowSettings = VowTuning.Create();
        runManager.katanaSkinSettings = KatanaSkinTuning.Create();

        progressionManager.upgrades = UpgradeTuning.Create();
        statsManager.settings = RunStatTuning.Create();
        statsManager.achievementSettings = AchievementTuning.Create();
        // BuildHud passes these settings to the map panel, so this stage has to come before
        // BuildInterface.
        minimapManager.settings = MinimapTuning.Create();
    }
}
