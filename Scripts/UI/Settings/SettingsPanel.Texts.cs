/*
 * Puts localized wording on the panel's labels, buttons and option rows, passing a fallback text
 * to Or each time. UpdateTexts runs at the end of Initialize and again on a language change. It
 * calls UpdateShortcutLabels, which also runs alone when the input prompts change. Required
 * controls are used without a null check, so Initialize must have verified the references first.
 */
using Lusoveld.Controls;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

public sealed partial class SettingsPanel
{
    internal Label titleLabel = null!;
    internal List<SectionHeader> sectionHeaders = [];
    internal InputGlyphSettings? glyphSettings;
    internal Label? applyPrompt, backPrompt, defaultsPrompt;
    internal Graphic? applyPromptBackground, backPromptBackground, defaultsPromptBackground;

    internal LocalText titleText, applyText, backText, defaultsText;
    internal LocalText resetBindingsText, configureControllerText, waitingForInputText;
    internal LocalText fullscreenText, borderlessText, windowedText;
    internal LocalText insectsOffText, insectsMediumText, insectsMaxText;
    internal LocalText hitShakeOffText, hitShakeMildText, hitShakeDefaultText;
    internal LocalText qualityLowText, qualityMediumText, qualityMaxText;

    private string waitingText = "";

    public void UpdateTexts()
    {
        titleLabel.Text = titleText.Or("Settings");
        UpdateShortcutLabels();
        resetBindingsButton.SetLabel(resetBindingsText.Or("RESET KEYS"));
        waitingText = waitingForInputText.Or("...");
        configureControllerButton?.SetLabel(configureControllerText.Or("CONFIGURE CONTROLLER"));
        // The fallback is the label's present text, so a header with nothing to read keeps its
        // wording instead of going blank.
        foreach (var (label, text) in sectionHeaders) label.Text = text.Or(label.Text);

        windowMode.SetOptions([fullscreenText.Or("Fullscreen"), borderlessText.Or("Borderless"), windowedText.Or("Windowed")]);
        // The index in Quality.Presets is passed on as the level, so the presets must stay in the
        // order that Quality.Low, Quality.Medium and Quality.Max number them.
        quality.SetOptions(Quality.Presets.Select((preset, level) => GetQualityName(level, preset.Name)));
        hitShake?.SetOptions([hitShakeOffText.Or("Off"), hitShakeMildText.Or("Mild"), hitShakeDefaultText.Or("Default")]);
        insects?.SetOptions([insectsOffText.Or("Off"), insectsMediumText.Or("Medium"), insectsMaxText.Or("Max")]);
        // Zip pairs by position and stops at the shorter list, so rows and entries must be kept in
        // the same order.
        foreach (var (row, entry) in rebindRows.Zip(rebindEntries)) row.SetName(entry.DisplayName);
    }

    public void UpdateShortcutLabels()
    {
        applyButton.SetLabel(applyText.Or("APPLY"));
        backButton.SetLabel(backText.Or("BACK"));
        defaultsButton.SetLabel(defaultsText.Or("DEFAULTS"));
        UpdatePrompt(applyPrompt, applyPromptBackground, applyAction);
        UpdatePrompt(backPrompt, backPromptBackground, backAction);
        UpdatePrompt(defaultsPrompt, defaultsPromptBackground, defaultsAction);
    }

    /// <summary>
    /// A level other than the three named ones keeps the engine's own name.
    /// </summary>
    public string GetQualityName(int level, string engineName) => level switch
    {
        Quality.Low => qualityLowText.Or(engineName),
        Quality.Medium => qualityMediumText.Or(engineName),
        Quality.Max => qualityMaxText.Or(engineName),
        _ => engineName,
    };

    private void UpdatePrompt(Label? prompt, Graphic? background, InputAction? action)
    {
        if (prompt is null) return;

        // Without an action, or on a device other than a gamepad, the text becomes empty, and the
        // empty text then switches off both the label and its background.
        var isOnGamepad = action is not null && InputPrompts.CurrentDevice == EInputDevice.Gamepad;
        prompt.Text = isOnGamepad ? InputPrompts.GetPromptText(action, glyphSettings) : "";
        prompt.Enabled = prompt.Text.Length > 0;
        background?.Enabled = prompt.Enabled;
    }

    private void GivePromptsTheirGlyphs()
    {
        // Without glyph settings or a sprite asset the prompts keep the sprites they have.
        if (glyphSettings?.SpriteAsset is not { } glyphs) return;

        foreach (var prompt in new[] { applyPrompt, backPrompt, defaultsPrompt }) prompt?.Sprites = glyphs;
    }

    /// <summary>The heading of a group of rows.</summary>
    public readonly record struct SectionHeader(Label Label, LocalText Text);
}
