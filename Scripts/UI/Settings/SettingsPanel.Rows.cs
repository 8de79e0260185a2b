/*
 * Ties each settings row to a field of the working copy. SetWorkingCopy must come before any row
 * changes, since the change handlers write to the groups that it fetches. Values go to the rows
 * through UpdateElements and come back through one handler for each kind of row, which copies the
 * values of its kind and calls MarkChanged. Rows declared nullable may be absent, and their
 * settings are then left as they are.
 */
using Lusoveld.Engine.Rendering;
using Lusoveld.Languages;
using Ostrum.GameSettings;

namespace Lusoveld.UI;

// The rows, and the working copy that they show and write.
public sealed partial class SettingsPanel
{
    /// <summary>
    /// The order is that of the row's options, so an index converts to a mode and back.
    /// </summary>
    private static readonly int[] WindowModes =
        [GraphicsSettingsGroup.ExclusiveFullScreen, GraphicsSettingsGroup.FullScreenWindow, GraphicsSettingsGroup.Windowed];

    internal SettingsChoiceElement? language;
    internal SettingsSliderElement masterVolume = null!;
    internal SettingsSliderElement musicVolume = null!;
    internal SettingsSliderElement sfxVolume = null!;
    internal SettingsSliderElement lookSensitivity = null!;
    internal SettingsToggleElement invertY = null!;
    internal SettingsSliderElement fieldOfView = null!;
    internal SettingsToggleElement headBob = null!;
    internal SettingsSliderElement cameraShake = null!;
    internal SettingsChoiceElement? hitShake;
    internal SettingsChoiceElement resolution = null!;
    internal SettingsChoiceElement windowMode = null!;
    internal SettingsToggleElement vSync = null!;
    internal SettingsChoiceElement quality = null!;
    internal SettingsChoiceElement? insects;
    internal SettingsToggleElement? rain;

    private readonly List<SettingsRowElement> rows = [];
    /// <summary>
    /// Runs parallel to the language row's options: the same index gives a name there and its code
    /// here.
    /// </summary>
    private List<string> languageCodes = [];
    /// <summary>
    /// Parallel to the resolution row's options in the same way.
    /// </summary>
    private List<(int Width, int Height)> resolutions = [];
    private SettingsData workingCopy = null!;
    private GeneralSettingsGroup general = null!;
    private GraphicsSettingsGroup graphics = null!;
    private AudioSettingsGroup audioGroup = null!;

    /// <summary>A mode that is not on offer is shown as the full-screen window.</summary>
    public static int GetWindowModeIndex(int mode) =>
        Array.IndexOf(WindowModes, WindowModes.Contains(mode) ? mode : GraphicsSettingsGroup.FullScreenWindow);

    public void SetWorkingCopy(SettingsData data)
    {
        workingCopy = data;
        general = data.GetOrAddGroup(GeneralSettingsGroup.CreateDefault);
        graphics = data.GetOrAddGroup(GraphicsSettingsGroup.CreateDefault);
        audioGroup = data.GetOrAddGroup(AudioSettingsGroup.CreateDefault);
        // The options must exist before UpdateElements picks an index, because SetIndex clamps to
        // the list it has at that moment.
        UpdateResolutionOptions();
        UpdateElements();
    }

    /// <summary>Offers the one size that the screen has, and the stored one if that differs.</summary>
    public void UpdateResolutionOptions()
    {
        // A screen of 1920 by 1080 with 1280 by 720 stored gives two options; if both are equal,
        // Distinct leaves one.
        resolutions = [.. new[] { (Screen.Width, Screen.Height), (graphics.ResolutionWidth, graphics.ResolutionHeight) }.Distinct()];
        resolution.SetOptions(resolutions.Select(size => $"{size.Width} x {size.Height}"));
    }

    public void UpdateElements()
    {
        masterVolume.SetValue(audioGroup.MasterVolume);
        musicVolume.SetValue(audioGroup.MusicVolume);
        sfxVolume.SetValue(audioGroup.SfxVolume);

        // A code that is not in the list gives -1, which SetIndex turns into the first language.
        // The choice rows raise no event here, so showing values does not count as a change to
        // them.
        language?.SetIndex(languageCodes.IndexOf(GameLanguage.ResolveCode(general.LanguageCode)));
        lookSensitivity.SetValue(general.MouseSensitivity);
        invertY.SetValue(general.InvertLookY);
        headBob.SetValue(general.IsHeadBobEnabled);
        cameraShake.SetValue(general.CameraShakeStrength);
        // The option's index is the enum's numeric value, so the row's options have to follow the
        // enum's order; the insects row works alike.
        hitShake?.SetIndex((int)general.HitShake);

        fieldOfView.SetValue(graphics.FieldOfView);
        resolution.SetIndex(resolutions.IndexOf((graphics.ResolutionWidth, graphics.ResolutionHeight)));
        windowMode.SetIndex(GetWindowModeIndex(graphics.WindowMode));
        vSync.SetValue(graphics.IsVSyncOn);
        quality.SetIndex(graphics.QualityLevelIndex);
        insects?.SetIndex((int)graphics.InsectAmount);
        rain?.SetValue(graphics.IsRainOn);
    }

    public void UpdateRowNames() => rows.ForEach(static row => row.UpdateName());

    private void BuildLanguageOptions()
    {
        if (language is null) return;

        // The language row is set up here and not in InitializeRows, because its options come from
        // the language settings.
        InitializeRow(language, "Language");
        var entries = GameLanguage.Settings?.Entries ?? [];
        // With no languages the row is hidden and gets an empty list, so Step can't raise a change
        // for it and languageCodes is not indexed.
        if (entries.Count == 0) language.Node.SetActive(false);
        languageCodes = [.. entries.Select(entry => entry.Code)];
        language.SetOptions(entries.Select(entry => entry.NativeName));
    }

    private void InitializeRows()
    {
        InitializeRow(masterVolume, "Master volume");
        InitializeRow(musicVolume, "Music volume");
        InitializeRow(sfxVolume, "Effects volume");
        InitializeRow(lookSensitivity, "Look sensitivity");
        InitializeRow(invertY, "Invert Y");
        InitializeRow(fieldOfView, "Field of view");
        InitializeRow(headBob, "Head bob");
        InitializeRow(cameraShake, "Camera shake");
        InitializeRow(resolution, "Resolution");
        InitializeRow(windowMode, "Window mode");
        InitializeRow(vSync, "VSync");
        InitializeRow(quality, "Quality");
        InitializeRow(hitShake, "Hit shake");
        InitializeRow(insects, "Insects");
        InitializeRow(rain, "Rain");
    }

    /// <summary>
    /// Call it once for each row, since every call adds the row to the list and attaches its
    /// handler again. A null row is skipped, which lets the optional ones be passed without a
    /// check.
    /// </summary>
    private void InitializeRow(SettingsRowElement? row, string fallbackName)
    {
        if (row is null) return;

        row.Initialize(fallbackName);
        rows.Add(row);
        switch (row)
        {
            case SettingsSliderElement slider: slider.OnValueChanged += Slider_OnValueChanged; break;
            case SettingsToggleElement toggle: toggle.OnValueChanged += Toggle_OnValueChanged; break;
            case SettingsChoiceElement choice: choice.OnValueChanged += Choice_OnValueChanged; break;
        }
    }

    /// <summary>
    /// Copies all the sliders whichever one moved, so a new slider needs a line here as well as in
    /// UpdateElements.
    /// </summary>
    private void Slider_OnValueChanged(SettingsSliderElement moved)
    {
        audioGroup.MasterVolume = masterVolume.Value;
        audioGroup.MusicVolume = musicVolume.Value;
        audioGroup.SfxVolume = sfxVolume.Value;
        general.MouseSensitivity = lookSensitivity.Value;
        general.CameraShakeStrength = cameraShake.Value;
        graphics.FieldOfView = fieldOfView.Value;
        // Volumes are passed on for preview as they move; the other sliders only change the
        // working copy. Without a settings manager the preview is skipped.
        if (moved == masterVolume || moved == musicVolume || moved == sfxVolume) SettingsManager.Instance?.PreviewAudioSettings(audioGroup);
        MarkChanged();
    }

    private void Toggle_OnValueChanged(SettingsToggleElement flipped)
    {
        general.InvertLookY = invertY.Value;
        general.IsHeadBobEnabled = headBob.Value;
        graphics.IsVSyncOn = vSync.Value;
        // Without its row the stored rain setting is kept.
        if (rain is not null) graphics.IsRainOn = rain.Value;
        MarkChanged();
    }

    private void Choice_OnValueChanged(SettingsChoiceElement stepped)
    {
        // Written only when the language row itself was stepped, so a step on another row can't
        // replace the stored code with the one on show. The index is valid because Step raises no
        // event for an empty list.
        if (stepped == language) general.LanguageCode = languageCodes[stepped.Index];
        (graphics.ResolutionWidth, graphics.ResolutionHeight) = resolutions[resolution.Index];
        // Turns the option back into a mode, the reverse of GetWindowModeIndex.
        graphics.WindowMode = WindowModes[windowMode.Index];
        graphics.QualityLevelIndex = quality.Index;
        if (insects is not null) graphics.InsectAmount = (InsectAmount)insects.Index;
        if (hitShake is not null) general.HitShake = (HitShakeLevel)hitShake.Index;
        MarkChanged();
    }
}
