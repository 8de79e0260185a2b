/*
 * Checks the panels shown during play: what is visible in which state, how figures and effects
 * change over time, and whether the texts stay readable. Most tests open an InterfaceRig, cause
 * something in the game itself, let a chosen time pass and read the panel through Seen, which
 * gives null for a text the player cannot see. ScreenAudit covers layout, while plain assertions
 * cover content and timing. Effects that fade quickly are triggered through the host directly,
 * because the rig's own Tap lets 0.6 seconds go by.
 */
using Lusoveld.Abilities;
using Lusoveld.Actors.Components;
using Lusoveld.Android;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Physics;
using Lusoveld.Hut;
using Lusoveld.Tests.Screens;
using Lusoveld.Tools;
using Lusoveld.Tools.Tour.Moments;
using static Lusoveld.Tests.UI.InterfaceRig;

namespace Lusoveld.Tests.UI;

public sealed class HudTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void A_full_hud_and_the_pause_menu_read_at_every_size(string language)
    {
        using var rig = new InterfaceRig(language: language);
        rig.Game.Run(3f);
        // The audit looks at one moment, so it is repeated for the plain display, the full one,
        // the pause menu and the pause menu with gamepad hints.
        ScreenAudit.Check(rig.Host, rig.Ui.Node);
        HudMoments.ShowEverything(rig.Game);
        ScreenAudit.Check(rig.Host, rig.Ui.Node);
        rig.Tap(Key.Escape);
        ScreenAudit.Check(rig.Host, rig.Ui.Node);
        // A press on the pad, and not just its presence, makes it the device in use.
        rig.Tap(rig.Host.PlugGamepad(), GamepadButton.DpadDown);
        ScreenAudit.Check(rig.Host, rig.Ui.Node);
    }

    // The densest display sizes the controls by the height alone, which makes them largest for the screen.
    [Theory]
    [InlineData("en", 0f)]
    [InlineData("en", 100000f)]
    [InlineData("zh-Hans", 100000f)]
    [InlineData("zh-Hant", 100000f)]
    public void No_touch_control_in_its_default_place_covers_a_text_of_the_hud(string language, float dpi)
    {
        var host = new TestHost { IsTouchDevice = true, Display = new DisplayInfo { Dpi = dpi } };
        using var game = new GameDriver(host) { Language = language }.NewRun();
        HudMoments.ShowEverything(game);
        var (touch, hud) = (Stage.Find<TouchController>()!, game.Context.UiManager!.Node);
        // Count closes the enum and is not an action, so the range stops just before it.
        var controls = Enumerable.Range(0, (int)TouchAction.Count).Select(action => (TouchAction)action);
        // The bounds are handed over as a function, so they are worked out when the audit asks for
        // them.
        ScreenAudit.Check(game.Host, hud, () => controls.Select(touch.GetBounds));
    }

    [Fact]
    public void The_hud_and_the_aim_dot_leave_while_the_player_meditates()
    {
        using var rig = new InterfaceRig();
        // Coarse frames keep the long wait cheap: 90 seconds take at most 360 steps.
        rig.Host.FrameTime = 0.25f;
        rig.Game.RunUntil(() => rig.Ui.IsMeditating, timeout: 90f);
        rig.Game.Run(1f);
        Assert.Equal((null, 0f), (Seen(rig.Ui.carryPanel!.countLabel), rig.Ui.aimDotCanvas!.Alpha));

        // Moving the mouse is enough to end the meditation and bring the display back.
        rig.Host.MoveMouse(new Vector2(0f, 30f));
        rig.Game.Run(1f);
        Assert.Equal(("0 / 20", 1f), (Seen(rig.Ui.carryPanel.countLabel), rig.Ui.aimDotCanvas.Alpha));
    }

    [Fact]
    public void Vows_show_in_the_load_and_take_away_the_meter_and_the_map()
    {
        using var rig = new InterfaceRig(new RunSetupDataModel { Vows = ["HeavyLoad", "StillMind", "NoMap"] });
        // The limit is 20 without vows, so the 12 shows that HeavyLoad has reached the panel.
        Assert.Equal("0 / 12", rig.Ui.carryPanel!.countLabel.Text);

        rig.Tap(Key.Escape);
        // The pause menu is where the map normally appears. NoMap takes away the map alone, and
        // the progress text beside it must stay readable.
        Assert.Equal(0f, rig.Ui.minimapPanel!.mapGroup!.Alpha);
        Assert.StartsWith("0.0% cleared, ", Seen(rig.Ui.minimapPanel.progressLabel));
        // Back in play, so that the hidden meter is due to the vow and not to the open menu.
        rig.Tap(Key.Escape);
        Assert.Equal(0f, rig.Ui.focusPanel!.canvasGroup.Alpha);
    }

    [Fact]
    public void The_figures_count_up_without_jumping_and_say_when_the_load_is_full()
    {
        using var rig = new InterfaceRig();
        var amount = rig.Ui.currencyPanel!.amountLabel;
        rig.Progression.AddCurrency(900);
        rig.Game.Run(0.1f);
        // Read as a plain integer, which works while the figure is below 1,000 and has no
        // thousands separator.
        var partWay = int.Parse(amount.Text);
        rig.Progression.AddCurrency(334);
        rig.Game.Step();
        // The second sum arrives while the first is still being counted. One frame later the
        // figure may not have dropped below where it was, nor leapt to 900 or 1,234; it gets there
        // within the next 0.4 seconds.
        Assert.InRange(int.Parse(amount.Text), partWay, 800);
        rig.Game.Run(0.4f);
        Assert.Equal("1,234", amount.Text);

        // Twenty is the full load of a run without vows, so taking one piece must remove the
        // notice.
        rig.Player.carryModule!.ApplyDataModel(new PlayerDataModel { CarriedCount = 20 });
        Assert.NotNull(Seen(rig.Ui.carryPanel!.fullLabel));
        rig.Player.carryModule.TakePieces(1);
        Assert.Null(Seen(rig.Ui.carryPanel.fullLabel));
    }

    [Fact]
    public void An_ability_appears_when_learned_and_shows_its_key_its_lines_and_its_wait()
    {
        using var rig = new InterfaceRig();
        // The panel holds an element for the ability from the start; until it is learned, its key
        // is just not visible.
        Assert.True(rig.Ui.abilityPanel!.TryGetElement(EAbility.Dash, out var dash));
        Assert.Null(Seen(dash.keyLabel));

        var controller = new Swordsman(rig.Game).Learn(EAbility.Dash);
        rig.Game.Run(0.5f);
        Assert.Equal("Ctrl", Seen(dash.keyLabel));

        var lines = rig.Ui.dashPanel!.lines!;
        // Tapped through the host so that the lines can be read after 0.05 seconds. They must be
        // gone half a second later, while the cooldown is still running.
        rig.Host.Tap(Key.LeftCtrl);
        rig.Game.Run(0.05f);
        Assert.True(lines is { Enabled: true, Alpha: > 0.3f });
        rig.Game.Run(0.5f);
        Assert.False(lines.Enabled);
        Assert.InRange(dash.cooldownFill.FillAmount, 0.1f, 0.99f);

        rig.Game.RunUntil(() => controller.State == EAbilityState.Ready);
        // One more frame lets the panel draw the state that the controller has just reached.
        rig.Game.Step();
        Assert.Equal((0f, dash.readyColor), (dash.cooldownFill.FillAmount, dash.icon.Color));
    }

    [Fact]
    public void A_blessing_counts_down_in_the_current_language_and_then_leaves_the_screen_clear()
    {
        using var rig = new InterfaceRig();
        var (panel, blessings) = (rig.Ui.blessingPanel!, new Swordsman(rig.Game).Player.blessingModule!);
        var power = blessings.GetSettings(EFrogBlessing.Power)!;
        blessings.TryCollect(EFrogBlessing.Power);
        rig.Game.Run(1.5f);
        rig.Game.ChangeSettings(settings => settings.General.LanguageCode = "zh-Hant");
        rig.Game.Step();
        // The seconds are rounded up: with a Duration of 20, 18.5 seconds are left after 1.5, and
        // the label reads 19. The language was changed after the blessing was collected, so the
        // name has to be looked up anew.
        Assert.Equal($"{power.DisplayName.Get()}  {power.Duration - 1f}s", Seen(panel.labels[1]));
        Assert.Equal([false, true, false], panel.edges.Select(edge => edge.Alpha > 0f));

        // With the 1.5 seconds already spent, a full Duration goes well past the end.
        rig.Game.Run(power.Duration);
        Assert.Null(Seen(panel.labels[1]));
        Assert.Equal(0f, panel.edges[1].Alpha);
    }

    [Fact]
    public void A_note_is_read_out_in_place_of_a_prompt_for_as_long_as_it_is_looked_at()
    {
        using var rig = new InterfaceRig();
        var (panel, note) = (rig.Ui.interactionPanel!, rig.Game.Actor<NoteComponent>(note => note.text.Key == "note.pile"));
        // Aims at the centre of the collider, which need not be where the node itself stands.
        rig.LookAt(note.Node.Get<Collider>()!.Bounds.Center);
        Assert.Equal((note.Text, null), (Seen(panel.quoteLabel), Seen(panel.promptLabel)));
        ScreenAudit.Check(rig.Host, rig.Ui.Node);

        // Looking far above the note takes it out of sight, and the quote must go with it.
        rig.LookAt(note.Node.Position + Vector3.Up * 9f);
        Assert.Null(Seen(panel.quoteLabel));
    }

    [Fact]
    public void Running_into_nettles_flashes_the_edges_until_a_menu_cuts_that_off()
    {
        using var rig = new InterfaceRig(new RunSetupDataModel { Map = "NettleField" });
        var edges = rig.Ui.stingPanel!.edges!;
        new Swordsman(rig.Game).EnterGrove(fromHut: 30f);
        Assert.False(edges.Enabled);

        // The key is held, not tapped, because the player has to walk on into the nettles until
        // they sting.
        rig.Host.Press(Key.W);
        rig.Game.RunUntil(() => edges is { Enabled: true, Alpha: > 0.3f });
        // Read straight after the tap. A wait would let the flash fade by itself and prove nothing
        // about the menu.
        rig.Host.Tap(Key.Escape);
        Assert.False(edges.Enabled);
    }

    [Fact]
    public void A_save_shows_its_mark_for_a_while_unless_the_hud_is_hidden()
    {
        using var rig = new InterfaceRig();
        var mark = rig.Ui.saveIndicatorPanel!.canvasGroup;
        rig.Ui.RequestGameSave();
        rig.Game.Run(1.1f);
        // The mark is still at full strength after 1.1 seconds and gone after 1.6, which frames
        // how long it may stay.
        Assert.Equal(1f, mark.Alpha);
        rig.Game.Run(0.5f);
        Assert.Equal(0f, mark.Alpha);

        // The pause menu hides the display, so a save requested now must leave the mark dark.
        rig.Tap(Key.Escape);
        rig.Ui.RequestGameSave();
        rig.Game.Run(0.3f);
        Assert.Equal(0f, mark.Alpha);
    }
}
