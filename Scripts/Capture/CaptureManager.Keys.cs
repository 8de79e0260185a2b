/*
 * Turns key presses into capture actions and registers the keys with DevKeys under matching
 * labels. HandleKeys works in three tiers: some keys act even with a panel open, the world keys
 * need every panel closed, and the path keys need the free camera as well. The handlers change a
 * state or call a manager, then report the outcome through ShowReadout. The number keys have two
 * uses, chosen by whether the free camera is on.
 */
using Lusoveld.Dev;
using Lusoveld.Engine.Input;

namespace Lusoveld.Capture;

public sealed partial class CaptureManager
{
    /// <summary>
    /// Keys 1 to 3 choose the strike a combo starts with, passed on as index 0 to 2.
    /// </summary>
    private const int ComboStartKeyCount = 3;
    private const string CaptureGroup = "Capture";
    private const string FlightGroup = "Free camera";
    private const string PathGroup = "Free camera: paths and shots";

    /// <summary>
    /// AddDevKeys builds its labels from these fields and the handlers read the same ones, so a new
    /// key set before AddDevKeys runs is also listed correctly.
    /// </summary>
    internal Key hideUiKey = Key.F1;
    internal Key hideViewmodelKey = Key.F2;
    internal Key freeCameraKey = Key.F4;
    internal Key slowMoKey = Key.F5;
    internal Key slowerKey = Key.LeftBracket;
    internal Key fasterKey = Key.RightBracket;
    internal Key smoothSlowMoKey = Key.LeftAlt;
    internal Key freezeKey = Key.F6;
    internal Key screenshotKey = Key.F12;
    internal Key frameStepKey = Key.N;
    internal Key resetAreaKey = Key.B;
    internal Key overlayKey = Key.O;
    internal Key lookKey = Key.L;
    internal Key readoutKey = Key.Backquote;
    internal Key rainKey = Key.V;
    internal Key timelapseKey = Key.Home;
    internal Key addKeyframeKey = Key.K;
    internal Key removeKeyframeKey = Key.Backspace;
    internal Key playPathKey = Key.Enter;
    internal Key shorterPathKey = Key.Minus;
    internal Key longerPathKey = Key.Equals;
    internal Key upKey = Key.E;
    internal Key downKey = Key.Q;
    internal Key rollLeftKey = Key.Z;
    internal Key rollRightKey = Key.C;
    internal Key resetRollKey = Key.X;

    private static bool IsShiftHeld => Inputs.Keyboard.IsShiftPressed;

    private static bool WasPressed(Key key) => Inputs.Keyboard.WasPressed(key);

    /// <summary>
    /// Counts up from Digit1, so digit 3 reads Digit1 + 2. This needs the digit keys to follow one
    /// another in Key, and digit to be at least 1.
    /// </summary>
    private static bool WasDigitPressed(int digit) => WasPressed(Key.Digit1 + (digit - 1));

    private static string Pair(Key first, Key second) => $"{DevKeys.GetName(first)} / {DevKeys.GetName(second)}";

    private static string Shifted(Key key) => "Shift + " + DevKeys.GetName(key);

    /// <summary>
    /// The names come from the key fields where there is one. Fixed texts such as WASD, Shift and
    /// Scroll are written by hand and must be changed along with FlyByKeyboard and the handlers.
    /// </summary>
    private void AddDevKeys()
    {
        DevKeys.Add(this, CaptureGroup, hideUiKey, "Hide UI");
        DevKeys.Add(this, CaptureGroup, hideViewmodelKey, "Hide viewmodel");
        DevKeys.Add(this, CaptureGroup, freeCameraKey, "Free camera");
        DevKeys.Add(this, CaptureGroup, slowMoKey, "Slow-mo");
        DevKeys.Add(this, CaptureGroup, Pair(slowerKey, fasterKey), "Slow-mo slower / faster");
        DevKeys.Add(this, CaptureGroup, smoothSlowMoKey, "Smooth slow-mo (eases in / out)");
        DevKeys.Add(this, CaptureGroup, freezeKey, "Freeze-frame");
        DevKeys.Add(this, CaptureGroup, screenshotKey, "Screenshot");
        DevKeys.Add(this, CaptureGroup, "Ctrl + " + DevKeys.GetName(screenshotKey), "Screenshot with the UI");
        DevKeys.Add(this, CaptureGroup, Shifted(screenshotKey), "Screenshot size");
        DevKeys.Add(this, CaptureGroup, frameStepKey, "Freeze, then step one frame");
        DevKeys.Add(this, CaptureGroup, resetAreaKey, "Reset area: cut stalks around the camera stand again");
        DevKeys.Add(this, CaptureGroup, rainKey, "Rain: start a downpour / stop it");
        DevKeys.Add(this, CaptureGroup, timelapseKey, "Timelapse: set its spot (free camera) / pause and resume");
        DevKeys.Add(this, CaptureGroup, Shifted(timelapseKey), "Timelapse: stop and forget its spot");
        DevKeys.Add(this, CaptureGroup, overlayKey, "Framing overlay (next / off)");
        DevKeys.Add(this, CaptureGroup, lookKey, "Look preset (next / off)");
        DevKeys.Add(this, CaptureGroup, readoutKey, "Status line off / on");
        DevKeys.Add(this, CaptureGroup, $"1 - {ComboStartKeyCount}", "Combo starts with that strike (free camera off)");

        DevKeys.Add(this, FlightGroup, "WASD", "Fly");
        DevKeys.Add(this, FlightGroup, Pair(upKey, downKey), "Up / down");
        DevKeys.Add(this, FlightGroup, "Shift", "Boost");
        DevKeys.Add(this, FlightGroup, "Scroll", "Fly speed");
        DevKeys.Add(this, FlightGroup, "Ctrl + Scroll", "Field of view");
        DevKeys.Add(this, FlightGroup, Pair(rollLeftKey, rollRightKey), "Roll left / right");
        DevKeys.Add(this, FlightGroup, resetRollKey, "Reset roll");

        DevKeys.Add(this, PathGroup, addKeyframeKey, "Add a keyframe here");
        DevKeys.Add(this, PathGroup, removeKeyframeKey, "Remove the last keyframe");
        DevKeys.Add(this, PathGroup, Shifted(removeKeyframeKey), "Clear the path");
        DevKeys.Add(this, PathGroup, playPathKey, "Play / stop the path");
        DevKeys.Add(this, PathGroup, Pair(shorterPathKey, longerPathKey), "Path shorter / longer");
        DevKeys.Add(this, PathGroup, $"1 - {CaptureShotStore.SlotCount}", "Load a shot setup");
        DevKeys.Add(this, PathGroup, $"Shift + 1 - {CaptureShotStore.SlotCount}", "Save a shot setup");
    }

    /// <summary>
    /// The order matters when several keys are pressed in one frame, as each check sees what the
    /// ones before it changed.
    /// </summary>
    private void HandleKeys()
    {
        if (WasPressed(hideUiKey)) ToggleUi();
        if (WasPressed(hideViewmodelKey)) ToggleViewmodel();
        if (WasPressed(freeCameraKey)) ToggleFreeCamera();
        // SetTimeFlags takes both flags, so each of the two keys flips its own and hands the other
        // back unchanged.
        if (WasPressed(slowMoKey)) SetTimeFlags(!isSlowMoOn, isFrozen);
        // The positive step is the slower one.
        if (WasPressed(slowerKey)) StepSlowMo(1);
        if (WasPressed(fasterKey)) StepSlowMo(-1);
        if (WasPressed(smoothSlowMoKey)) ToggleSmoothSlowMo();
        if (WasPressed(freezeKey)) SetTimeFlags(isSlowMoOn, !isFrozen);
        if (!IsAnyPanelOpen) HandleWorldKeys();
        // Read after the free camera key was handled, so path keys already count in the frame that
        // turns the camera on.
        if (!IsAnyPanelOpen && IsFreeCameraActive) HandlePathKeys();
        // Outside the panel checks, so a screenshot can be taken with a panel open.
        if (WasPressed(screenshotKey)) HandleScreenshotKey();
    }

    private void HandleWorldKeys()
    {
        if (WasPressed(frameStepKey)) StepFrame();
        if (WasPressed(resetAreaKey)) ResetArea();
        if (WasPressed(rainKey)) ToggleRain();
        if (WasPressed(timelapseKey)) HandleTimelapseKey(IsShiftHeld);
        for (var digit = 1; digit <= ComboStartKeyCount; digit++)
        {
            // With the free camera on, the same digits load and save shot setups in
            // HandlePathKeys, so they must not change the combo too.
            if (!IsFreeCameraActive && WasDigitPressed(digit)) SetComboStart(digit - 1);
        }

        if (WasPressed(readoutKey)) ToggleReadout();
        if (WasPressed(overlayKey)) ShowNextGuide();
        if (WasPressed(lookKey)) ShowNextLook();
    }

    private void ToggleUi()
    {
        IsUiHidden = !IsUiHidden;
        ShowReadout(IsUiHidden ? "UI hidden" : "UI shown");
    }

    private void ToggleViewmodel()
    {
        IsViewmodelHidden = !IsViewmodelHidden;
        UpdateViewmodel();
        ShowReadout(IsViewmodelHidden ? "Viewmodel hidden" : "Viewmodel shown");
    }

    private void ResetArea()
    {
        // The circle lies around the camera and not the player, so in free flight it resets the
        // place flown to.
        var (center, radius) = (mainCamera.Node.Position, settings.ResetRadius);
        // A scene without the manager counts as 0 here, and the readout still appears.
        var stalks = gameContext.BambooFieldManager?.RestoreStalksInCircle(center, radius) ?? 0;
        var pieces = gameContext.CutPieceManager?.RemoveLooseInCircle(center, radius) ?? 0;
        ShowReadout($"Reset {radius:0.#} m around the camera: {stalks} stalks stand again, {pieces} loose pieces taken away");
    }

    private void ToggleRain()
    {
        TryToggleRain(out var outcome);
        ShowReadout(outcome);
    }

    /// <summary>
    /// Returns true when rain was started or told to stop, and fills outcome with a text to show in
    /// either case. The key shows that text, while the public overload for photo mode drops it.
    /// </summary>
    private bool TryToggleRain(out string outcome)
    {
        // Stands only for a scene without a RainManager; the paths below replace it.
        outcome = "This scene has no rain";
        if (gameContext.RainManager is not { } rain) return false;

        if (IsRaining)
        {
            rain.StopRain();
            outcome = "Rain stopping";
            return true;
        }

        // A refused start hands back its reason, which becomes the outcome.
        var hasStarted = rain.TryStartRain(out var reason);
        outcome = hasStarted ? "Rain starting" : reason!;
        return hasStarted;
    }

    /// <summary>
    /// Shift is tested first, so it forgets the spot even while the free camera is on. Next, the
    /// free camera means setting a spot where it floats, and only without it does the key pause or
    /// resume.
    /// </summary>
    private void HandleTimelapseKey(bool isShiftHeld)
    {
        if (timelapse is null) return;

        if (isShiftHeld)
        {
            timelapse.ClearSpot();
            ShowReadout("Timelapse stopped, its spot forgotten (the frames stay)");
        }
        else if (IsFreeCameraActive)
        {
            var (position, rotation, fov) = GetFreeCameraKeyframe();
            // False is reported as a failed write to disk, with the spot set all the same.
            ShowReadout(timelapse.TrySetSpot(position, rotation, fov)
                ? $"Timelapse spot set here, frames from {timelapse.NextFrame} go to {timelapse.Folder}"
                : "Timelapse spot set, but it could not be written to disk, see the log");
        }
        else if (timelapse.TrySetRunning(!timelapse.IsRunning))
        {
            // Read again after the switch, so it names the new state.
            ShowReadout(timelapse.IsRunning ? "Timelapse taking frames" : "Timelapse paused");
        }
        else
        {
            // A refused TrySetRunning is taken to mean that no spot was set, so the message
            // explains how to set one.
            ShowReadout($"No timelapse spot yet: turn the free camera on ({DevKeys.GetName(freeCameraKey)}) "
                + $"and press {DevKeys.GetName(timelapseKey)} where it should film from");
        }
    }

    private void SetComboStart(int index)
    {
        if (katanaModule is null) return;

        katanaModule.SetComboStartIndex(index);
        // Shows the index the module holds now and not the one asked for, plus 1 because players
        // count strikes from 1: index 0 reads as strike 1.
        ShowReadout($"Combo starts with strike {katanaModule.ComboStartIndex + 1}");
    }

    private void ShowNextGuide()
    {
        overlay.ShowNext();
        // A negative index means that no guide is shown.
        ShowReadout(overlay.GuideIndex < 0 ? "Overlay off" : "Overlay: " + overlay.GuideName);
    }

    private void ShowNextLook()
    {
        look.ShowNext();
        // CaptureLook gives -1 once its list is through, which reads here as the scene's own look.
        ShowReadout(look.PresetIndex < 0 ? "Look: the scene's own" : "Look: " + look.PresetName);
    }
}
