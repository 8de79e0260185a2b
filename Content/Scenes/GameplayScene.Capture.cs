/*
 * Equips the gameplay scene for captures, photo mode, bug reports and debugging. BuildCapture
 * fills in the capture manager's settings, then lets BuildPhotoMode add the photo settings, input
 * actions and screen to the same manager. The photo and bug report screens go through AddPanel,
 * while the debug panels are assigned straight to the UI manager.
 */
using Lusoveld.Content.Controls;
using Lusoveld.Content.Screens;
using Lusoveld.Content.Tuning;
using Lusoveld.Dev;

namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>The capture tools, photo mode, the bug report form and the developers' overlays.</summary>
    private void BuildCapture()
    {
        captureManager.settings = CaptureTuning.Create();
        BuildPhotoMode();
        AddPanel(BugReportScreen.Build(canvas));
        uiManager.statsDebugPanel = DebugScreens.Stats(canvas);
        uiManager.achievementsDebugPanel = DebugScreens.Achievements(canvas);
        // The probe receives the references as they are at this moment, so the player and the
        // managers must be assigned before BuildCapture runs.
        new Node("Perf Probe").Add(
            new PerfProbe { player = player, cutPieceManager = cutPieceManager, fieldManager = bambooFieldManager, uiManager = uiManager });
    }

    private void BuildPhotoMode()
    {
        captureManager.photoSettings = CaptureTuning.CreatePhotoMode();
        captureManager.openPhotoModeAction = GameInput.OpenPhotoMode;
        captureManager.photoMoveAction = GameInput.PhotoMove;
        captureManager.photoLookAction = GameInput.PhotoLook;
        captureManager.photoLookHoldAction = GameInput.PhotoLookHold;
        captureManager.photoZoomAction = GameInput.PhotoZoom;
        captureManager.photoUpAction = GameInput.PhotoUp;
        captureManager.photoDownAction = GameInput.PhotoDown;
        captureManager.photoBoostAction = GameInput.PhotoBoost;
        AddPanel(PhotoScreen.Build(canvas));
    }
}
