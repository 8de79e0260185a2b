/*
 * Plays whole sessions through simulated fingers and checks the effect on the game's own objects.
 * The constructor brings up the main menu, steps twice and only then builds the Thumbs that tap,
 * hold, swipe and drag. StartRun goes from the menu into gameplay and leans on Leave for the
 * change of scene, while HoldUntil presses a control until its effect shows. Captions and Shown
 * tell what the touch controls offer at that moment. Each test is one continuous session, so a
 * step relies on the panel or scene that the step before it left open.
 */
using Lusoveld.Abilities;
using Lusoveld.Actors.Components;
using Lusoveld.Android;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Storage;
using Lusoveld.Engine.UI;
using Lusoveld.Stats;
using Lusoveld.Tools;
using Lusoveld.UI;
using View = Lusoveld.Android.TouchController.View;

namespace Lusoveld.Tests.Android;

/// <summary>The whole game on a touch device, from its main menu on, with nothing but fingers.</summary>
public sealed class TouchPlayTests : IDisposable
{
    /// <summary>
    /// The intro is kept because StartRun expects to meet a Skip button and to tap it.
    /// </summary>
    private readonly GameDriver game = new(new TestHost { IsTouchDevice = true }) { SkipsIntro = false };
    private readonly Thumbs thumbs;

    public TouchPlayTests()
    {
        game.OpenMainMenu().Step(2);
        thumbs = new Thumbs(game);
    }

    private View Shown => thumbs.Controls.GetView();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Fingers_take_the_katana_and_then_walk_look_and_cut_at_once()
    {
        StartRun();
        var player = game.Root.player;
        thumbs.Approach(game.Actor<KatanaBoxComponent>().Node.Position);
        Assert.Contains("Interact", game.Context.UiManager!.interactionPanel!.promptLabel.Text);

        thumbs.Tap(TouchAction.Interact);
        Assert.Empty(thumbs.Captions);
        game.RunUntil(() => Shown == View.Gameplay);
        Assert.True(player.katanaModule!.HasKatana);

        var feller = new Feller(game);
        // Picks, among the stalks whose foot lies beyond -6 on Z, the one nearest the origin, and
        // walks to a point one unit above that foot.
        thumbs.Approach(feller.Field.Handles.Select(feller.FootOf).Where(foot => foot.Z < -6f).MinBy(foot => foot.Length()) + Vector3.Up);
        // Taken after the approach, so that the walk to the stalk counts neither as distance
        // covered nor as turning.
        var (start, yaw) = (player.Node.Position, player.cameraModule!.LookAngles.X);
        Assert.Equal(0f, Stat(ERunStat.Swings));

        thumbs.PushStickForward();
        for (var swing = 0; swing < 4; swing++)
        {
            thumbs.Hold(TouchAction.Cut);
            // Swiping while the stick is pushed and Cut is held is what proves that several
            // fingers work at once. Four rounds of 40 swipes of 0.5 add up to 80 units, which the
            // yaw check below expects to turn the view by 12 degrees, or 0.15 degrees a unit.
            for (var i = 0; i < 40; i++) thumbs.Swipe(Vector2.UnitX * 0.5f);
            thumbs.Lift(TouchAction.Cut);
            // Lets a step pass with the button up, so that the next Hold is a new press.
            game.Step();
        }

        Assert.True(Stat(ERunStat.StalksCut) >= 1f);
        Assert.True(Vector3.Distance(start, player.Node.Position) > 1f);
        Assert.Equal(12f, Scalar.DeltaAngle(yaw, player.cameraModule.LookAngles.X), 1f);
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void Each_button_does_its_job_and_an_ability_has_one_only_once_it_is_learned()
    {
        StartRun();
        var swordsman = new Swordsman(game);
        var player = swordsman.Player;
        // The list is compared whole and in order, so it also shows that no ability has a button
        // before it is learned.
        Assert.Equal(["Move", "Cut", "Interact", "Jump", "Sprint", "Focus", "Pause"], thumbs.Captions);

        HoldUntil(TouchAction.Jump, () => player.Node.Position.Y > 0.3f);
        HoldUntil(TouchAction.Sprint, () => player.movementModule is { IsSprinting: true, SpeedRatio: > 1.1f });

        swordsman.EnterGrove(fromHut: 18f);
        foreach (var (control, ability) in new[]
        {
            (TouchAction.Tornado, EAbility.BladeTornado), (TouchAction.Throw, EAbility.KatanaThrow), (TouchAction.Dash, EAbility.Dash),
        })
        {
            // The button appears through the step after learning. Single then fails if there is no
            // glyph under a node named after the control, and also if there are two.
            var controller = swordsman.Learn(ability);
            game.Step();
            var icon = thumbs.Controls.Node.GetAllInChildren<Image>().Single(image => image.Name == "Glyph" && image.Node.Parent!.Name == $"{control}");
            Assert.Equal(1f, icon.Alpha);

            thumbs.Tap(control);
            game.RunUntil(() => controller.State == EAbilityState.Cooldown);
            // The glyph goes from full alpha to 0.52 once the ability is cooling down, which shows
            // that the tap reached the ability and that the button follows its state.
            Assert.Equal(0.52f, icon.Alpha);
        }

        var feller = new Feller(game);
        feller.Clear(player.Node.Position, 3f, new FloatRange(0.5f, 0.5f));
        feller.Settle();
        // Hands the player one frenzy charge directly, after the stalks around them have been
        // felled and have settled, so that holding Focus has something to work with.
        player.focusModule!.ApplyDataModel(new PlayerDataModel { FrenzyCharges = 1 });
        HoldUntil(TouchAction.Focus, () => player.focusModule.HasHarvested);
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void Pause_turns_into_back_which_closes_one_panel_at_a_time_and_the_run_can_be_left_and_continued()
    {
        StartRun();
        var ui = game.Context.UiManager!;
        var pause = ui.FullscreenPanels.OfType<PauseMenuPanel>().Single();
        thumbs.Tap(TouchAction.Pause);
        // The control is still TouchAction.Pause; its caption alone changes. That is why the later
        // taps on Pause close panels.
        Assert.Equal(["Back"], thumbs.Captions);
        Assert.Equal(0f, Clock.TimeScale);
        Assert.Contains(pause.Node.GetAllInChildren<Label>(), label => label.Text.Contains("Swipe"));

        thumbs.Tap(pause.settingsButton);
        Assert.Equal(["Back", "Touch layout"], thumbs.Captions);
        // The first tap closes the settings and leaves the pause menu open; the second closes that
        // too and sets the time scale back to 1.
        thumbs.Tap(TouchAction.Pause);
        Assert.True(ui.IsOnlyPanelOpen(EUiPanel.PauseMenu));
        thumbs.Tap(TouchAction.Pause);
        Assert.Equal((View.Gameplay, 1f), (Shown, Clock.TimeScale));

        thumbs.Tap(TouchAction.Pause);
        Leave(pause.exitButton);
        Assert.Empty(thumbs.Captions);
        Leave(game.Menu.continueButton);
        // A jump shows that the continued run obeys fingers again after two changes of scene.
        HoldUntil(TouchAction.Jump, () => game.Root.player.Node.Position.Y > 0.3f);
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void A_layout_made_in_the_main_menu_is_dropped_when_cancelled_and_played_with_when_saved()
    {
        var settings = game.Menu.settingsPanel;
        var original = thumbs.Controls.GetBounds(TouchAction.Jump);
        thumbs.Tap(game.Menu.settingsButton);
        Edit(finishWith: TouchToolbarItem.Cancel);
        // Edit has moved and resized the button by now, so equal bounds mean that cancelling undid
        // both; the missing preference key means that nothing was stored either.
        Assert.Equal(original, thumbs.Controls.GetBounds(TouchAction.Jump));
        Assert.False(Preferences.Has(TouchLayout.PrefKey));

        Edit(finishWith: TouchToolbarItem.Save);
        // Edit taps the master volume while the editor lies over it. Had that tap gone through,
        // there would be a changed setting to apply.
        Assert.False(settings.applyButton.IsInteractable, "A finger reached the settings under the editor.");
        thumbs.Tap(settings.backButton);
        StartRun();
        // Edit asks for three steps larger and one smaller. The net two steps make the button 1.2
        // times as wide as it was.
        Assert.Equal(original.Width * 1.2f, thumbs.Controls.GetBounds(TouchAction.Jump).Width, 0.01f);
        // Taps the bare screen position instead of the control, so the player jumps only if the
        // button really sits where it was dragged.
        game.Host.TapScreen(Thumbs.OpenSpace);
        game.RunUntil(() => game.Root.player.Node.Position.Y > 0.3f, timeout: 1f);

        // Needs the settings panel to be open and leaves it open, which is why it can be run twice
        // in a row. The button dragged last stays selected, so the size items act on Jump.
        void Edit(TouchToolbarItem finishWith)
        {
            Assert.Equal(["Touch layout"], thumbs.Captions);
            thumbs.Tap(default(TouchToolbarItem));
            thumbs.Tap(settings.masterVolume.Selectable);
            thumbs.Drag(original.Center, Thumbs.OpenSpace);
            foreach (var item in (TouchToolbarItem[])[TouchToolbarItem.Larger, TouchToolbarItem.Smaller, TouchToolbarItem.Larger, TouchToolbarItem.Larger])
                thumbs.Tap(item);
            thumbs.Tap(finishWith);
        }
    }

    /// <summary>
    /// Expects the main menu with no touch controls showing. It ends in gameplay, with the intro
    /// skipped through the Pause control, which is captioned Skip until then.
    /// </summary>
    private void StartRun()
    {
        Assert.Empty(thumbs.Captions);
        thumbs.Tap(game.Menu.newRunButton);
        thumbs.Tap(game.Menu.newRunPanel.seedField);
        game.Host.Type("1");
        Leave(game.Menu.newRunPanel.startButton);
        Assert.Equal(["Skip"], thumbs.Captions);

        thumbs.Tap(TouchAction.Pause);
        Assert.Equal(View.Gameplay, Shown);
    }

    /// <summary>
    /// For buttons that load a scene: waits for the load and gives the new scene one step before
    /// the caller looks at it.
    /// </summary>
    private void Leave(MenuButton button)
    {
        thumbs.Tap(button);
        game.WaitForScene();
        game.Step();
    }

    /// <summary>
    /// Requires the condition to be false at first, so that a state left over from earlier can't
    /// pass for the effect of the press. After lifting the finger it runs one more second, to let
    /// the action play out before the next one.
    /// </summary>
    private void HoldUntil(TouchAction control, Func<bool> isDone)
    {
        Assert.False(isDone());
        thumbs.Hold(control);
        game.RunUntil(isDone, timeout: 3f);
        thumbs.Lift(control);
        game.Run(1f);
    }

    private float Stat(ERunStat stat) => game.Context.StatsManager!.GetStat(stat);
}
