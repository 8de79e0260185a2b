/*
 * Fills the pause menu's list of controls, which is one label of keys and one of names, matched
 * line by line. UpdateControls builds both from the same list and asks GetKeyText for the wording
 * that suits the device in use. It runs at set-up and again when the prompts or the language
 * change.
 */
using Lusoveld.Controls;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;

namespace Lusoveld.UI;

public sealed partial class PauseMenuPanel
{
    internal Label controlKeysLabel = null!;
    internal Label controlNamesLabel = null!;
    internal ControlHint[] controlHints = [];
    internal InputGlyphSettings? glyphSettings;

    /// <summary>One behind each line of the keys' column.</summary>
    internal Image[] controlKeyCaps = [];

    private void UpdateControls()
    {
        // Hints without key text are dropped before the list is split, or the two labels would
        // drift apart. With three lines left and five caps, caps 0 to 2 show and caps 3 and 4 are
        // switched off.
        var lines = controlHints
            .Select(hint => (Key: GetKeyText(hint), Name: MapWording.Read(hint.Label, hint.Action?.Name ?? "")))
            .Where(line => line.Key.Length > 0)
            .ToList();
        controlKeysLabel.Text = string.Join('\n', lines.Select(line => line.Key));
        controlNamesLabel.Text = string.Join('\n', lines.Select(line => line.Name));
        for (var i = 0; i < controlKeyCaps.Length; i++) controlKeyCaps[i].Node.SetActive(i < lines.Count);
    }

    private string GetKeyText(ControlHint hint)
    {
        if (InputPrompts.CurrentDevice == EInputDevice.Gamepad) return InputPrompts.GetPromptText(hint.GamepadAction ?? hint.Action, glyphSettings);

        // The fixed text describes the default keys, so it gives way to the real prompt once the
        // player has rebound the action.
        var usesFixedText = hint.KeyText.IsSet && !InputPrompts.HasOverride(hint.Action, EInputDevice.KeyboardMouse);
        return usesFixedText ? hint.KeyText.Get() : InputPrompts.GetPromptText(hint.Action, glyphSettings);
    }

    /// <summary>A line of the controls' list. A control without a single key has a fixed text for it instead of an action.</summary>
    public sealed record ControlHint(LocalText Label, InputAction? Action = null, InputAction? GamepadAction = null, LocalText KeyText = default);
}
