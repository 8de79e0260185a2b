/*
 * Checks that the settings panel keeps three things apart: the value on a row, the preview the
 * player hears, and the stored settings. Changes stay pending until they are applied, and closing
 * the panel drops them along with any preview. The tests reach the rows by keyboard, mouse and
 * gamepad, and compare the panel with Stored and HeardLevel. The last one covers key rebinding,
 * which waits for a key and may swap it with another action.
 */
using Lusoveld.Content.Controls;
using Lusoveld.Content.Sounds;
using Lusoveld.Controls;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Storage;
using Lusoveld.Engine.UI;
using Lusoveld.Tools;
using Lusoveld.UI;
using Ostrum.GameSettings;

namespace Lusoveld.Tests.UI;

public sealed class SettingsPanelTests
{
    private static SettingsData Stored => SettingsManager.Instance!.Data;

    /// <summary>
    /// Gives NaN if the mixer has no such level. Comparisons with NaN are false, so the checks for
    /// a lower level then fail.
    /// </summary>
    private static float HeardLevel => GameMixer.Mixer.TryGetLevel("MasterVolume", out var level) ? level : float.NaN;

    [Fact]
    public void A_volume_is_heard_at_once_and_dropped_on_the_way_back_to_the_pause_menu()
    {
        using var game = new GameDriver().NewRun();
        var (panel, storedLevel) = (game.Panel<SettingsPanel>(), HeardLevel);
        // Opens the settings through the pause menu. The master volume is selected first, and two
        // steps left take it from 100 to 90.
        game.TapKeys(Key.Escape, Key.DownArrow, Key.Enter, Key.LeftArrow, Key.LeftArrow);
        Assert.Equal(90f, panel.masterVolume.Value);
        Assert.True(HeardLevel < storedLevel);

        game.TapKeys(Key.Escape);
        Assert.True(game.Context.UiManager!.IsOnlyPanelOpen(EUiPanel.PauseMenu));
        // Closing without applying restores the heard level, and the stored volume was not touched
        // at any point.
        Assert.Equal((storedLevel, 100f), (HeardLevel, Stored.Audio.MasterVolume));

        // The selection is back on the settings button, so Enter opens the panel again. It must
        // show the stored 100 and have nothing to apply.
        game.TapKeys(Key.Enter);
        Assert.Equal((true, 100f, false), (panel.IsOpen, panel.masterVolume.Value, panel.applyButton.IsInteractable));
    }

    [Fact]
    public void A_volume_slider_still_held_as_the_panel_closes_leaves_no_preview_playing()
    {
        // Over the pause menu, so that the pointer stays free and goes on dragging after the close.
        using var game = new GameDriver().NewRun();
        game.TapKeys(Key.Escape);
        var (storedLevel, track) = (HeardLevel, game.OpenPanel<SettingsPanel>().masterVolume.slider.Rect.ScreenBounds);
        game.Host.PointAt(track.Center);
        game.Host.Press(MouseButton.Left);
        game.Step(2);
        Assert.True(HeardLevel < storedLevel);

        game.TapKeys(Key.Escape);
        // The button is still down, so this would drag the slider to its left end if it still
        // listened.
        game.Host.PointAt(track.Center with { X = track.X });
        game.Run(0.5f);
        Assert.Equal(storedLevel, HeardLevel);
    }

    [Fact]
    public void The_arrow_keys_find_their_way_from_the_first_opening()
    {
        using var game = new GameDriver().NewRun();
        var panel = game.OpenPanel<SettingsPanel>();
        // One step up leads from the master volume to the language, and the second must stay
        // there.
        game.TapKeys(Key.UpArrow, Key.UpArrow);
        Assert.True(UiEvents.Selected!.IsWithin(panel.language!.Node));

        // Thirteen steps lead from the language to the back button: one to the master volume,
        // eleven through the rows down to the rain, and one more.
        game.TapKeys([.. Enumerable.Repeat(Key.DownArrow, 13)]);
        Assert.Equal(panel.backButton.Node, UiEvents.Selected);
    }

    [Fact]
    public void The_mouse_changes_the_language_and_defaults_wait_for_apply()
    {
        using var game = new GameDriver().NewRun();
        var panel = game.OpenPanel<SettingsPanel>();
        game.ClickOn(panel.language!.previousButton);
        game.ClickOn(panel.invertY.toggle);
        // A click in the middle of the track sets about 50, hence the rounding in the check.
        game.ClickOn(panel.musicVolume.slider);
        // Scrolls the list down so that the insects row can be clicked.
        game.Host.Scroll(-20f);
        game.Step();
        game.ClickOn(panel.insects!.previousButton);
        game.ClickOn(panel.applyButton);
        Assert.Equal(("zh-Hant", true, 50f), (Stored.General.LanguageCode, Stored.General.InvertLookY, MathF.Round(Stored.Audio.MusicVolume)));
        // The insects were changed on purpose. The sensitivity and the field of view were not, and
        // clicks and scrolling must have left them alone.
        Assert.Equal((InsectAmount.Medium, 1.5f, 65f), (Stored.Graphics.InsectAmount, Stored.General.MouseSensitivity, Stored.Graphics.FieldOfView));
        Assert.Equal(("設定", "中"), (panel.titleLabel.Text, panel.insects.valueLabel.Text));
        // Applying keeps the panel open and disables its own button, so the selection has to move
        // to one that still works.
        Assert.Equal((true, false, panel.backButton.Node), (panel.IsOpen, panel.applyButton.IsInteractable, UiEvents.Selected));

        game.ClickOn(panel.defaultsButton);
        // Defaults change what the row shows, while the stored value waits for apply.
        Assert.Equal((false, true), (panel.invertY.Value, Stored.General.InvertLookY));
        game.ClickOn(panel.applyButton);
        game.ClickOn(panel.backButton);
        Assert.Equal((false, false), (Stored.General.InvertLookY, panel.IsOpen));
    }

    [Fact]
    public void A_gamepad_walks_every_row_in_view_and_applies_by_its_shortcut()
    {
        using var game = new GameDriver().NewRun();
        var (panel, pad) = (game.OpenPanel<SettingsPanel>(), game.Host.PlugGamepad());
        Assert.False(panel.applyPrompt!.Enabled);

        // Listed in the order in which Down reaches them, starting below the master volume, so a
        // new row must be added at its place.
        SettingsRowElement[] rows =
        [
            panel.musicVolume, panel.sfxVolume, panel.lookSensitivity, panel.invertY, panel.fieldOfView, panel.headBob, panel.cameraShake,
            panel.hitShake!, panel.quality, panel.insects!, panel.rain!,
        ];
        foreach (var row in rows)
        {
            game.TapButtons(pad, GamepadButton.DpadDown);
            Assert.True(UiEvents.Selected!.IsWithin(row.Node) && panel.scrollRect.IsInView(row.Node), row.Name);
        }

        // South switches the rain off and West applies it. Down and Left then lead to the defaults
        // button, which shows that the selection survives the shortcut.
        game.TapButtons(pad, GamepadButton.South, GamepadButton.West, GamepadButton.DpadDown, GamepadButton.DpadLeft);
        Assert.False(Stored.Graphics.IsRainOn);
        Assert.Equal(panel.defaultsButton.Node, UiEvents.Selected);
        Assert.True(panel.applyPrompt.Enabled);
        game.AuditInEveryLanguage(panel);
        // Moves the list to another position, so that the audit also sees rows that were out of
        // view.
        panel.scrollRect.NormalizedPosition = 1f;
        game.AuditInEveryLanguage(panel);

        // East closes the panel first, so the two shortcuts after it must have no effect on the
        // stored settings.
        game.TapButtons(pad, GamepadButton.East, GamepadButton.North, GamepadButton.West);
        Assert.Equal((false, false), (panel.IsOpen, Stored.Graphics.IsRainOn));
    }

    [Fact]
    public void A_listed_action_is_rebound_and_trades_keys_with_the_one_that_had_the_key()
    {
        // The entries are replaced before the game starts, so that the panel builds its rows from
        // this one action.
        using var game = new GameDriver
        {
            BeforeStart = root => root.Node.GetInChildren<SettingsPanel>()!.rebindEntries = [new(GameInput.Interact)],
        }.NewRun();
        var panel = game.OpenPanel<SettingsPanel>();
        var row = panel.Node.GetInChildren<RebindRowElement>()!;
        row.KeyboardButton.Select();
        // Enter starts waiting for a key, and Escape ends the wait without being taken as the key
        // or closing the panel.
        game.TapKeys(Key.Enter, Key.Escape);
        game.Run(0.3f);
        Assert.Equal((true, "E"), (panel.IsOpen, row.keyboardLabel.Text));

        game.TapKeys(Key.Enter);
        // While a key is awaited the panel refuses to close, as the next press belongs to the
        // binding.
        Assert.Equal(("...", false), (row.keyboardLabel.Text, panel.CanBeManuallyClosed));
        game.TapKeys(Key.Q);
        game.Run(0.4f);
        // Q belonged to BladeTornado, which receives the freed E in exchange, so no two actions
        // share a key.
        Assert.Equal(("Q", "<Keyboard>/e"), (row.keyboardLabel.Text, GameInput.BladeTornado.Bindings[0].EffectivePath));
        // With the wait over, shortcuts work again, and the new binding has been written to the
        // preferences.
        Assert.True(panel.CanUseShortcut && Preferences.Has(InputBindingStore.StorageKey));
    }
}
