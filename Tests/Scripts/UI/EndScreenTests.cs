/*
 * Plays a run to its end and drives the end screen and the timelapse replay with simulated keys,
 * mouse and gamepad. Most tests go through Finish, which ends a run and skips the staged reveal,
 * and then compare the screen with the state of the game behind it. Time moves by fixed amounts
 * between inputs, so many of the durations are part of what is tested. xUnit builds a new instance
 * for each test case, so the driver held here is not shared between tests, and Dispose ends it.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.Tools;
using Lusoveld.UI;
using Lusoveld.Vows;

namespace Lusoveld.Tests.UI;

public sealed class EndScreenTests : IDisposable
{
    /// <summary>
    /// The clipboard check spells this number out as text, so the two must change together.
    /// </summary>
    private const int Seed = 20817;

    private readonly GameDriver game = new();

    /// <summary>
    /// Looked up through the current context at each use, so it does not hold on to a panel from
    /// before a scene load.
    /// </summary>
    private EndScreenPanel End => game.Panel<EndScreenPanel>();

    /// <summary>
    /// Rows that are still inactive are left out, which makes the count a measure of how far the
    /// reveal has come. Refill has to ask for inactive rows explicitly.
    /// </summary>
    private List<StatRowElement> ShownRows => End.statRowParent.Node.GetAllInChildren<StatRowElement>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_skip_shortens_one_wait_and_the_first_fade_cannot_be_skipped()
    {
        game.NewRun(Seed).Context.ProgressionManager!.DepositBamboo(1200, 1);
        game.Context.RunManager!.EndRun();
        // Both taps arrive during the opening fade. After 2.3 seconds the screen must still be
        // open with the credits at zero, so neither key shortened the fade or closed the screen.
        game.TapKeys(Key.Space, Key.Escape);
        game.Run(2.3f);
        Assert.Equal((true, 0f), (End.IsOpen, End.creditsGroup.Alpha));

        game.Run(1.5f);
        Assert.Equal(1f, End.creditsGroup.Alpha);
        game.AuditInEveryLanguage(End, () => End.creditsLabel.Text = End.GetCreditsText());
        game.TapKeys(Key.Space);
        game.Run(0.8f);
        // The skip ends the wait on the credits but not the one after it: 0.8 seconds later there
        // is still no row.
        Assert.Empty(ShownRows);

        game.RunUntil(() => ShownRows.Count == 4, timeout: 1.3f);
        game.Run(0.1f);
        // The value is caught while counting up to 1,200, so it must lie strictly between the two
        // ends.
        Assert.InRange(float.Parse(ShownRows[3].valueLabel.Text), 1f, 1199f);

        // Enter is both skip and submit, and must not go on to press the button that the skip selects.
        game.TapKeys(Key.Enter);
        // One more skip completes everything at once: the remaining four rows appear and the
        // fourth jumps to its final 1,200.
        Assert.Equal((8, "1,200", true), (ShownRows.Count, ShownRows[3].valueLabel.Text, ShownRows[3].bestLabel!.Node.IsActive));
        Assert.Equal((true, End.continueButton.Node), (End.IsOpen, UiEvents.Selected));
        Assert.Equal(9, game.WalkSelection().Count);
    }

    [Fact]
    public void A_first_ending_shows_its_unlocks_and_the_mouse_copies_the_seed_and_admires_the_card()
    {
        Finish();
        Assert.Equal(
            ["UnlockedMap_NettleField", "UnlockedKatana_BoyhoodStick", "UnlockedKatana_JadeOath", "UnlockedVow_ThickBamboo", "UnlockedVow_HeavyLoad"],
            End.Node.GetAllInChildren<EndScreenUnlockItem>().Select(item => item.Name));
        Assert.False(End.unlockShowcase!.emptyState.IsActive);

        game.ClickOn(End.copySeedButton);
        game.Run(1f);
        // The second click comes one second after the first, and the label is read one second
        // after that. A reset left over from the first click and due in that time would already
        // have put the old text back.
        game.ClickOn(End.copySeedButton);
        game.Run(1f);
        Assert.Equal(("20817", "COPIED"), (game.Host.Clipboard, End.copySeedButton.label.Text));

        // Measured before the card grows, as the reference for both the 1.3 times height and the
        // exact return to its place.
        var home = UiRect.Of(End.card.Node).ScreenBounds;
        game.ClickOn(End.showCardButton);
        game.Run(2.5f);
        Assert.Equal((0f, "COPY SEED"), (End.detailsGroup.Alpha, End.copySeedButton.label.Text));
        Assert.Equal(home.Size.Y * 1.3f, UiRect.Of(End.card.Node).ScreenBounds.Size.Y, 0.1f);

        // The details are at alpha 0 here, and a click where the menu button lies must bring the
        // card home and the details back instead of leaving the screen. The selection returns to
        // the button that enlarged the card.
        game.ClickOn(End.menuButton);
        game.Run(0.7f);
        Assert.Equal((home, 1f, End.showCardButton.Node), (UiRect.Of(End.card.Node).ScreenBounds, End.detailsGroup.Alpha, UiEvents.Selected));
        game.AuditInEveryLanguage(End, Refill);
    }

    [Fact]
    public void A_review_closes_one_level_at_a_time_and_is_offered_again()
    {
        Finish();
        var (ui, pause, pad) = (game.Context.UiManager!, game.Panel<PauseMenuPanel>(), game.Host.PlugGamepad());
        // South presses the continue button that the finished reveal has selected.
        game.TapButtons(pad, GamepadButton.South);
        Assert.True(game.Context.RunManager!.IsRunContinued && !ui.IsAnyFullscreenOpen);

        game.TapButtons(pad, GamepadButton.Start, GamepadButton.DpadDown, GamepadButton.South);
        Assert.True(ui.IsOnlyPanelOpen(EUiPanel.EndScreen));
        Assert.Equal((8, "BACK"), (ShownRows.Count, End.continueButton.label.Text));

        End.showCardButton.Selectable.Select();
        // South enlarges the card and East takes back just that, so it needs a second East to
        // leave the results for the pause menu.
        game.TapButtons(pad, GamepadButton.South, GamepadButton.East);
        Assert.True(End.IsOpen);
        game.TapButtons(pad, GamepadButton.East);
        Assert.True(ui.IsOnlyPanelOpen(EUiPanel.PauseMenu) && pause.resultsButton!.Node.IsActive);
        Assert.True(UiEvents.Selected!.IsActive && UiEvents.Selected.IsWithin(pause.Node));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_run_keeps_the_setup_and_only_a_review_saves_first(bool isReview)
    {
        Finish(new RunSetupDataModel { Map = "NettleField", TimeOfDay = "Night", Vows = [.. Enum.GetNames<EVow>()] });
        Assert.Contains("Tough Nettles · ", End.card.vowsLabel!.Text);
        game.AuditInEveryLanguage(End, Refill);
        if (isReview)
        {
            // Continuing and then showing the results again turns the screen into a review, the
            // state in which a new run has to save first.
            End.ContinueRun();
            End.ShowResults();
        }

        var (saves, finished) = (0, game.Context.GameState.Run);
        // Subscribed after the run has ended, so that the count covers just the saves requested by
        // the click below.
        game.Context.UiManager!.OnGameSaveRequested += () => saves++;
        game.ClickOn(isReview ? End.newSeedButton : End.sameSeedButton);
        game.WaitForScene();

        var run = game.Context.GameState.Run;
        Assert.Equal((isReview ? 1 : 0, !isReview, false), (saves, run.Seed == Seed, game.Context.RunManager!.IsRunEnded));
        Assert.Equal(("NettleField", "Night", finished.Vows.Count), (run.Map, run.TimeOfDay, run.Vows.Count));
    }

    [Fact]
    public void The_replay_pauses_speeds_up_and_shows_only_the_places_that_were_found()
    {
        var minimap = game.NewRun(Seed).Context.MinimapManager!;
        var panel = game.OpenPanel<TimelapsePanel>();
        var view = panel.timelapseView;
        game.AuditInEveryLanguage(panel);
        Assert.Equal(minimap.Markers.Count(marker => marker.IsVisibleOnMap), view.view!.iconParent.Node.Children.Count(icon => icon.IsActive));
        // Without a hidden marker the count above would also match if the map showed all places.
        Assert.Contains(minimap.Markers, marker => !marker.IsVisibleOnMap);

        game.TapKeys(Key.LeftArrow, Key.Enter, Key.RightArrow, Key.Enter);
        game.Context.TimeManager!.SetPaused(true);
        game.Run(5f);
        game.ClickOn(view.pauseButton!);
        game.Run(1f);
        Assert.True(view.IsPaused);
        // At the speed chosen by the keys the replay takes about 10 seconds: 5 seconds give 0.5,
        // and the second spent paused adds nothing. Another 5.1 seconds then carry it past the
        // end. It advances although the game's own time is paused.
        Assert.Equal(0.5f, view.progressFill!.AnchorMax.X, 0.02f);

        game.ClickOn(view.pauseButton!);
        game.Run(5.1f);
        Assert.Equal((false, false, 1f), (view.IsPlaying, view.IsPaused, view.progressFill.AnchorMax.X));
        // At the end the same button starts the replay over, so the progress falls back to near
        // zero.
        game.ClickOn(view.pauseButton!);
        Assert.True(view.IsPlaying && view.progressFill.AnchorMax.X < 0.1f);

        game.TapKeys(Key.Escape);
        Assert.False(panel.IsOpen || view.IsPlaying);
    }

    /// <summary>
    /// Ends a run and brings its results fully up. The 2.6 seconds come first because taps sent
    /// straight after the end do not shorten the opening fade; the three taps then skip the later
    /// waits one by one.
    /// </summary>
    private void Finish(RunSetupDataModel? setup = null)
    {
        game.NewRun(Seed, setup).Context.RunManager!.EndRun();
        game.Run(2.6f);
        game.TapKeys(Key.Space, Key.Space, Key.Space);
        game.Run(0.7f);
    }

    /// <summary>The results keep their language until they are built again.</summary>
    private void Refill()
    {
        End.BuildResults();
        // Rebuilt rows start their reveal again, so the inactive ones are included and all are
        // completed before the audit measures their texts.
        End.statRowParent.Node.GetAllInChildren<StatRowElement>(includeInactive: true).ForEach(row => row.Complete());
        game.Run(0.4f);
    }
}
