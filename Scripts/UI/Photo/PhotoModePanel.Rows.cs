/*
 * Ties the photo panel's rows to the capture manager and carries out its buttons. InitializeRows
 * gives each assigned row a way to show its value and a handler that writes changes back, then
 * collects the rows of each tab for navigation. UpdateValues reads everything back from the
 * manager, which holds the actual settings; the rows merely display them. Perform runs a button's
 * action and then calls it, because one action can change several rows. InitializeRows is meant to
 * run once, as another run would add the handlers and bindings again.
 */
using Lusoveld.Capture;

namespace Lusoveld.UI;

// What each row shows and changes, and what each button does. Any of them may be left out.
public sealed partial class PhotoModePanel
{
    internal SettingsSliderElement? fovSlider;
    internal SettingsSliderElement? rollSlider;
    internal SettingsSliderElement? speedSlider;
    internal SettingsToggleElement? katanaToggle;
    internal EffectRow[] effectRows = [];
    internal SettingsChoiceElement? focusChoice;
    internal SettingsSliderElement? focusDistanceSlider;
    internal SettingsSliderElement? apertureSlider;
    internal SettingsChoiceElement? filterChoice;
    internal SettingsSliderElement? filterStrengthSlider;
    internal SettingsChoiceElement? guideChoice;
    internal SettingsChoiceElement? letterboxChoice;
    internal SettingsChoiceElement? timeChoice;
    internal SettingsChoiceElement? sizeChoice;
    internal SettingsSliderElement? pathDurationSlider;

    internal MenuButton? takePhotoButton;
    internal MenuButton? hideInterfaceButton;
    internal MenuButton? resetCameraButton;
    internal MenuButton? resetEffectsButton;
    internal MenuButton? rainButton;
    internal MenuButton? addKeyframeButton;
    internal MenuButton? removeKeyframeButton;
    internal MenuButton? clearPathButton;
    internal MenuButton? playPathButton;

    /// <summary>
    /// Holds assigned rows only, so looping over it needs no null checks.
    /// </summary>
    private readonly List<Binding> bindings = [];
    private bool isRainRefused;

    /// <summary>
    /// Null on a manager whose set-up was refused, so callers must know that set-up succeeded;
    /// UpdateSizeOptions tests the manager's property itself for that reason.
    /// </summary>
    private PhotoModeEffects Effects => captureManager.Effects!;

    /// <summary>
    /// Includes the tabs' buttons, which Button_OnClicked tells apart from the rest.
    /// </summary>
    private IEnumerable<MenuButton> GetButtons() => tabs.Select(tab => tab.Button).Concat(
    [
        takePhotoButton, hideInterfaceButton, resetCameraButton, resetEffectsButton, rainButton,
        addKeyframeButton, removeKeyframeButton, clearPathButton, playPathButton,
    ]).OfType<MenuButton>();

    private void InitializeRows()
    {
        var capture = captureManager;
        Bind(fovSlider, "Field of view", () => capture.PhotoFov, capture.SetPhotoFov);
        Bind(rollSlider, "Roll", () => capture.PhotoRoll, capture.SetPhotoRoll);
        Bind(speedSlider, "Fly speed", () => capture.PhotoSpeed, capture.SetPhotoSpeed);
        // These lambdas look Effects up at each use, whereas a method group would hold on to the
        // object found at set-up.
        Bind(focusDistanceSlider, "Focus distance", () => Effects.FocusDistance, distance => Effects.SetFocusDistance(distance));
        Bind(apertureSlider, "Aperture", () => Effects.Aperture, aperture => Effects.SetAperture(aperture));
        Bind(filterStrengthSlider, "Filter strength", () => capture.PhotoFilterStrength, capture.SetPhotoFilterStrength);
        Bind(pathDurationSlider, "Duration", () => capture.PathDuration, capture.SetPathDuration);
        // The effect's enum name serves as the row's fallback name. An entry without a slider is
        // skipped by AddRow.
        foreach (var (effect, slider) in effectRows)
            Bind(slider, effect.ToString(), () => Effects.GetValue(effect), offset => Effects.SetValue(effect, offset));

        // The option's index is cast to and from EPhotoFocus, so UpdateOptions must list the
        // options in the order of the enum's values.
        Bind(focusChoice, "Depth of field", () => (int)Effects.Focus, ChooseFocus);
        Bind(filterChoice, "Filter", () => capture.PhotoFilterIndex, capture.SetPhotoFilter);
        Bind(guideChoice, "Guide", () => capture.PhotoGuideIndex, capture.SetPhotoGuide);
        Bind(letterboxChoice, "Letterbox", () => capture.PhotoLetterboxIndex, capture.SetPhotoLetterbox);
        Bind(timeChoice, "Time", () => capture.PhotoTimeIndex, ChooseTime);
        Bind(sizeChoice, "Photo size", () => capture.SupersampleIndex, capture.SetSupersampleIndex);

        // There is no Bind for toggles, so the row and its handler are added by hand.
        AddRow(katanaToggle, "Show katana", () => katanaToggle!.SetValue(capture.IsPhotoKatanaShown));
        katanaToggle?.OnValueChanged += toggle => capture.SetPhotoKatanaShown(toggle.Value);
        // Comes last and follows the order of tabs, since navigation uses the tab's index to find
        // its list.
        pageRows = [.. tabs.Select(tab => CollectRows(tab.Page?.Node).ToList())];
    }

    private void Bind(SettingsSliderElement? slider, string name, Func<float> read, Action<float> write)
    {
        // The lambda can rely on the slider: AddRow does not store it when the slider is null.
        AddRow(slider, name, () => slider!.SetValue(read()));
        slider?.OnValueChanged += changed => write(changed.Value);
    }

    private void Bind(SettingsChoiceElement? choice, string name, Func<int> read, Action<int> write)
    {
        AddRow(choice, name, () => choice!.SetIndex(read()));
        choice?.OnValueChanged += changed => write(changed.Index);
    }

    private void AddRow(SettingsRowElement? element, string fallbackName, Action showValue)
    {
        if (element is null) return;

        element.Initialize(fallbackName);
        bindings.Add(new Binding(element, showValue));
    }

    private void UpdateValues()
    {
        // The ranges and the size options go first, so that the values shown next are set against
        // the current limits and lists.
        fovSlider?.SetRange(captureManager.MinFov, captureManager.MaxFov);
        speedSlider?.SetRange(captureManager.MinSpeed, captureManager.MaxSpeed);
        pathDurationSlider?.SetRange(captureManager.MinPathDuration, captureManager.MaxPathDuration);
        UpdateSizeOptions();
        foreach (var binding in bindings) binding.ShowValue();
        UpdateFocusRows();
        UpdateStateLabels();
    }

    private void UpdateFocusRows()
    {
        // Off disables both sliders, Manual enables both, and autofocus leaves the aperture alone
        // adjustable, as it sets the distance itself.
        focusDistanceSlider?.Selectable.Interactable = Effects.Focus == EPhotoFocus.Manual;
        apertureSlider?.Selectable.Interactable = Effects.Focus != EPhotoFocus.Off;
    }

    private void ChooseFocus(int index)
    {
        Effects.SetFocus((EPhotoFocus)index);

        // Autofocus may have moved the distance since the slider last showed it.
        focusDistanceSlider?.SetValue(Effects.FocusDistance);
        UpdateFocusRows();
    }

    private void ChooseTime(int index)
    {
        captureManager.SetPhotoTime(index);
        // The note about frozen rain depends on whether the chosen time stands still.
        UpdateSceneNote();
    }

    private void Button_OnClicked(MenuButton button)
    {
        // Tab buttons are recognised by reference before their menu action is looked at, so that
        // action plays no part for them.
        if (Array.FindIndex(tabs, tab => tab.Button == button) is >= 0 and var index) ShowTab(index);
        else Perform(button.MenuAction);
    }

    private void Perform(EMenuAction action)
    {
        switch (action)
        {
            case EMenuAction.TakePhoto: captureManager.TryTakePhoto(); break;
            case EMenuAction.HideInterface: SetInterfaceHidden(true); break;
            case EMenuAction.ResetCamera: captureManager.ResetPhotoCamera(); break;
            case EMenuAction.ResetEffects: Effects.ResetValues(); break;
            case EMenuAction.AddKeyframe: captureManager.AddPathKeyframe(); break;
            case EMenuAction.RemoveKeyframe: captureManager.TryRemoveLastPathKeyframe(); break;
            case EMenuAction.ClearPath: captureManager.ClearPath(); break;
            case EMenuAction.PlayPath: captureManager.TogglePathPlayback(); break;
            // A refusal is kept for UpdateSceneNote to explain; a later toggle that succeeds
            // clears it.
            case EMenuAction.Rain: isRainRefused = !captureManager.TryToggleRain(); break;
            // An action that is not handled here changes nothing, so the refresh is skipped.
            default: return;
        }

        UpdateValues();
    }

    public readonly record struct EffectRow(EPhotoEffect Effect, SettingsSliderElement? Slider);

    private readonly record struct Binding(SettingsRowElement Element, Action ShowValue);
}
