/*
 * Writes the photo panel's wording: names, option lists, button states, the note on the scene and
 * the line of key hints. UpdateTexts redoes it all, while UpdateStateLabels and UpdateSceneNote
 * refresh just the parts that follow the path, the rain and the time. Most texts come from Or,
 * which takes the wording to use when no translation is given. The option lists must keep the
 * order of the manager's and the settings' lists, because rows pass a choice on by its index.
 */
using Lusoveld.Controls;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

public sealed partial class PhotoModePanel
{
    private const string HintSeparator = "      ";

    internal Label titleLabel = null!;
    internal Label hintsLabel = null!;
    internal Label? sceneNoteLabel;
    internal Label? pathHelpLabel;
    internal Label? pathLabel;
    internal List<ControlHint> controlHints = [];
    internal InputGlyphSettings? glyphSettings;

    internal LocalText titleText;
    internal LocalText takePhotoText;
    internal LocalText hideInterfaceText;
    internal LocalText resetCameraText;
    internal LocalText resetEffectsText;
    internal LocalText focusOffText;
    internal LocalText focusManualText;
    internal LocalText focusAutoText;
    internal LocalText startRainText;
    internal LocalText stopRainText;
    internal LocalText rainOffText;
    internal LocalText rainFrozenText;
    internal LocalText keyframesText;
    internal LocalText pathHelpText;
    internal LocalText addKeyframeText;
    internal LocalText removeKeyframeText;
    internal LocalText clearPathText;
    internal LocalText playPathText;
    internal LocalText stopPathText;
    internal LocalText photoSavedText;
    internal LocalText photoFailedText;
    internal LocalText interfaceHiddenText;

    /// <summary>
    /// Slow motion is written as a fraction rounded to a whole number: 0.25 gives 1/4× and 0.3
    /// gives 1/3×. Zero or less reads 0×, and 1 or more reads 1×.
    /// </summary>
    internal static string FormatTimeScale(float scale) => scale <= 0f ? "0×" : scale >= 1f ? "1×" : $"1/{Scalar.RoundToInt(1f / scale)}×";

    private void UpdateTexts()
    {
        titleLabel.Text = titleText.Or("Photo Mode");
        foreach (var tab in tabs) tab.Button?.SetLabel(tab.Title.Or(tab.Page?.Name ?? ""));
        takePhotoButton?.SetLabel(takePhotoText.Or("TAKE PHOTO"));
        hideInterfaceButton?.SetLabel(hideInterfaceText.Or("HIDE INTERFACE"));
        resetCameraButton?.SetLabel(resetCameraText.Or("RESET CAMERA"));
        resetEffectsButton?.SetLabel(resetEffectsText.Or("RESET EFFECTS"));
        addKeyframeButton?.SetLabel(addKeyframeText.Or("ADD KEYFRAME"));
        removeKeyframeButton?.SetLabel(removeKeyframeText.Or("REMOVE LAST"));
        clearPathButton?.SetLabel(clearPathText.Or("CLEAR PATH"));
        pathHelpLabel?.Text = pathHelpText.Get();
        // Reaches the rows that InitializeRows has bound, so the names of rows bound later are not
        // refreshed here.
        foreach (var binding in bindings) binding.Element.UpdateName();
        UpdateOptions();
        UpdateStateLabels();
        UpdateHints();
    }

    private void UpdateOptions()
    {
        focusChoice?.SetOptions([focusOffText.Or("Off"), focusManualText.Or("Manual"), focusAutoText.Or("Auto")]);
        // An entry without a translated name falls back to its preset's name, and one without a
        // preset to None.
        filterChoice?.SetOptions(photoSettings.Filters.Select(filter => filter.DisplayName.Or(filter.Preset?.Name ?? "None")));
        // A guide that is not off must have a value, as its name is read without a check.
        guideChoice?.SetOptions(photoSettings.Guides.Select(guide => guide.DisplayName.Or(guide.IsOff ? "Off" : guide.Value!.Name)));
        letterboxChoice?.SetOptions(
            photoSettings.Letterboxes.Select(box => box.DisplayName.Or(box.Aspect > 0f ? $"{box.Aspect:0.##}:1" : "Off")));
        timeChoice?.SetOptions(photoSettings.TimeOptions.Select(time => time.DisplayName.Or(FormatTimeScale(time.Scale))));
        UpdateSizeOptions();
    }

    private void UpdateSizeOptions()
    {
        // A manager whose own set-up was refused has no sizes to offer.
        if (captureManager.Effects is null) return;

        // A factor below 1 is shown as 1. On a 1920×1080 screen, factor 2 reads 2× (3840×2160).
        // UpdateValues calls this too, so the figures follow a change of the screen's size.
        var factors = captureManager.SupersampleOptions.Select(factor => Math.Max(factor, 1));
        sizeChoice?.SetOptions(factors.Select(factor => $"{factor}× ({factor * Screen.Width}×{factor * Screen.Height})"));
        // New options need the index set again, and UpdateTexts gets here without running the
        // bindings.
        sizeChoice?.SetIndex(captureManager.SupersampleIndex);
    }

    private void UpdateStateLabels()
    {
        var (isPlaying, keyframes) = (captureManager.IsPathPlaying, captureManager.PathKeyframeCount);
        rainButton?.SetLabel(captureManager.IsRaining ? stopRainText.Or("STOP RAIN") : startRainText.Or("START RAIN"));
        playPathButton?.SetLabel(isPlaying ? stopPathText.Or("STOP") : playPathText.Or("PLAY PATH"));
        pathLabel?.Text = keyframesText.Or("Keyframes: {0}", keyframes);
        // Keyframes cannot be added or removed while the path plays, and removing needs at least
        // one. The play button follows CanPlayPath alone, as the same button also stops the path.
        addKeyframeButton?.SetInteractable(!isPlaying);
        removeKeyframeButton?.SetInteractable(!isPlaying && keyframes > 0);
        clearPathButton?.SetInteractable(!isPlaying && keyframes > 0);
        playPathButton?.SetInteractable(captureManager.CanPlayPath);
        UpdateSceneNote();
    }

    private void UpdateSceneNote()
    {
        if (sceneNoteLabel is null) return;

        // The chosen time counts as stopped only while the panel is open.
        var isTimeStopped = IsOpen && captureManager.GetPhotoTimeScale(captureManager.PhotoTimeIndex) <= 0f;
        // A refusal comes before the frozen rain, and an empty text switches the label off.
        sceneNoteLabel.Text = isRainRefused ? rainOffText.Or("Rain is off in the settings.")
            : captureManager.IsRaining && isTimeStopped ? rainFrozenText.Or("Rain only falls while time runs.")
            : "";
        sceneNoteLabel.Node.SetActive(sceneNoteLabel.Text.Length > 0);
    }

    /// <summary>
    /// Hints without keys on the current device are filtered out, so no separator is left hanging.
    /// UpdateTexts runs this; a change of device needs it as well.
    /// </summary>
    private void UpdateHints() => hintsLabel.Text = string.Join(
        HintSeparator,
        from hint in controlHints
        let keys = GetKeyText(hint)
        where keys.Length > 0
        select $"<b>{keys}</b>  {hint.Label.Or(hint.Action?.Name ?? "")}");

    private string GetKeyText(ControlHint hint)
    {
        // A pad action of the hint's own replaces both of its other actions; without one, their
        // prompts stand side by side.
        if (IsOnGamepad) return hint.GamepadAction is { } own ? GetPrompt(own) : GetPrompts(hint, " ");

        var isRebound = InputPrompts.HasOverride(hint.Action, EInputDevice.KeyboardMouse);
        // Written key text applies while the first action has its default keys. After a rebind, or
        // when the text is empty, the prompts of the actions are used.
        return !isRebound && hint.KeyText.Get() is { Length: > 0 } written ? written : GetPrompts(hint, " / ");
    }

    /// <summary>
    /// Without a first action the result is empty even if there is a second, and UpdateHints then
    /// drops the hint.
    /// </summary>
    private string GetPrompts(ControlHint hint, string separator) =>
        hint.Action is null ? "" : GetPrompt(hint.Action) + (hint.SecondAction is { } second ? separator + GetPrompt(second) : "");

    private string GetPrompt(InputAction action) => InputPrompts.GetPromptText(action, glyphSettings);

    /// <summary>An entry of the hint line. It is left out on a device for which it names nothing to press.</summary>
    public readonly record struct ControlHint(
        LocalText Label, InputAction? Action = null, InputAction? SecondAction = null, InputAction? GamepadAction = null,
        LocalText KeyText = default);
}
