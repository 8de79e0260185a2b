/*
 * Sets up runs on the new run panel by mouse and by keys and compares the choices with what
 * reaches the run, the profile and the save file. MenuVisit prepares the profile first, which
 * decides what is unlocked and which last setup is offered. The names passed to Choose are those
 * of the controls, a kind and a choice such as Map_NettleField, while the run holds the choice
 * alone.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.Katana;
using Lusoveld.Vows;

namespace Lusoveld.Tests.MainMenu;

public sealed class NewRunTests
{
    [Fact]
    public void The_mouse_sets_up_a_run_and_starts_it()
    {
        using var visit = new MenuVisit(profile => profile.RunsFinished = 3);
        visit.Click(visit.Menu.newRunButton);
        Assert.False(visit.NewRun.warningLabel.Node.IsActive);
        // Stormcall takes four finished runs, one more than here, so clicking it must leave
        // Moonveil chosen.
        visit.Choose("Map_NettleField", "TimeOfDay_Night", "Katana_Moonveil", "Katana_Stormcall", "Vow_HeavyLoad", "Vow_ThickBamboo");
        visit.Click(visit.NewRun.seedField);
        visit.Host.Type("123");
        visit.Click(visit.NewRun.startButton);
        visit.Game.WaitForScene();

        var run = visit.Game.Context.GameState.Run;
        Assert.Equal((123, "NettleField", "Night", "Moonveil"), (run.Seed, run.Map, run.TimeOfDay, run.KatanaSkin));
        // They were clicked the other way round: the vows are kept in an order of their own.
        Assert.Equal(["ThickBamboo", "HeavyLoad"], run.Vows);
        Assert.Equal(["NettleField"], SaveManager.Profile.MapsPlayed);
        Assert.Equal("Night", SaveManager.Profile.LastRunSetup.TimeOfDay);
    }

    [Fact]
    public void Keys_alone_reach_the_seed_where_markup_shows_as_typed_and_escape_leaves_one_level_at_a_time()
    {
        using var visit = new MenuVisit();
        var field = visit.NewRun.seedField;
        visit.Press(Key.Enter, Key.LeftArrow, Key.LeftArrow, Key.Enter);
        visit.Host.Type("<b>wind</b> and rain");
        visit.Press(Key.Escape);
        Assert.True(visit.NewRun.IsOpen && !field.IsEditing);
        // The field stops at 16 characters, with the tags counted as typed: 3 + 4 + 4 for the bold
        // word, then 5 for the rest. The trailing space makes no difference to the seed below.
        Assert.Equal(("<b>wind</b> and ", 16), (field.Text, field.Label.CharacterCount));

        visit.Press(Key.RightArrow, Key.RightArrow, Key.Enter);
        visit.Game.WaitForScene();
        Assert.Equal(RunSeed.Parse("<b>wind</b> and"), visit.Game.Context.GameState.Run.Seed);
    }

    [Fact]
    public void What_is_locked_or_gone_in_the_last_setup_falls_back_to_the_first_choice()
    {
        using var visit = new MenuVisit(profile =>
        {
            profile.Vows.Unlocked.Add("NoMap");
            profile.LastRunSetup =
                new() { Map = "NettleField", TimeOfDay = "Dusk", KatanaSkin = "Moonveil", Vows = ["HeavyLoad", "NoMap", "Fasting"] };
        });
        visit.Press(Key.Enter);
        // Clicks on locked choices change nothing. Of the three vows in the setup just NoMap,
        // unlocked above, stays on.
        visit.Choose("Map_NettleField", "Katana_JadeOath", "Vow_HeavyLoad");
        Assert.Equal(["Map_BambooForest", "TimeOfDay_Day", "Katana_Classic", "Vow_NoMap"], visit.Chosen);
        Assert.Contains("Unlocks with the Nettle Field map.", MenuVisit.Read(MenuVisit.Find(visit.NewRun, "Katana_BoyhoodStick")));
    }

    [Fact]
    public void An_unplayed_map_suggests_its_katana_until_one_is_picked_by_hand()
    {
        using var visit = new MenuVisit(profile => (profile.RunsFinished, profile.LastRunSetup.KatanaSkin) = (1, "JadeOath"));
        visit.Press(Key.Enter);
        // The suggestion gives way when the map is left, and JadeOath returns. Once Classic is
        // picked by hand, the same map no longer changes it.
        foreach (var (click, skin) in new[]
        {
            ("Map_NettleField", EKatanaSkin.BoyhoodStick),
            ("Map_BambooForest", EKatanaSkin.JadeOath),
            ("Katana_Classic", EKatanaSkin.Classic),
            ("Map_NettleField", EKatanaSkin.Classic),
        })
        {
            visit.Choose(click);
            Assert.Contains($"Katana_{skin}", visit.Chosen);
            Assert.Equal(skin, visit.Menu.backdrop!.katana!.skinView!.Skin);
        }
    }

    [Fact]
    public void The_profile_is_written_only_for_new_unlocks_and_for_a_changed_katana()
    {
        using var visit = new MenuVisit(profile => profile.RunsFinished = 1);
        visit.Press(Key.Enter);
        // The first opening records the new unlocks. Taking the file also deletes it, so one found
        // later must have been written since.
        Assert.True(MenuVisit.TakeSaveFile());

        visit.Press(Key.Escape);
        visit.Press(Key.Enter);
        visit.Choose("Katana_JadeOath");
        Assert.False(MenuVisit.TakeSaveFile());

        // The pick alone wasn't written; leaving the panel writes it.
        visit.Click(visit.NewRun.backButton);
        Assert.True(SaveManager.TryLoadProfile(out var saved));
        Assert.Equal("JadeOath", saved.LastRunSetup.KatanaSkin);
    }

    [Fact]
    public void The_bests_are_those_of_the_chosen_map_and_vows()
    {
        using var visit = new MenuVisit(profile =>
        {
            profile.RunsFinished = 1;
            // Bests are stored by map and vows together. The default map is the one selected on
            // opening, so these show up as soon as the vow is added and vanish with the other map.
            VowBests.GetOrCreate(profile, VowNames.GetBestsKey(default, [EVow.HeavyLoad])).Values =
                new() { ["StalksCut"] = 1500f, ["SecretsFound"] = 2f };
        });
        var rows = visit.NewRun.bestRowParent;
        visit.Press(Key.Enter);
        Assert.True(visit.NewRun.noBestsLabel.Node.IsActive);

        visit.Choose("Vow_HeavyLoad");
        Assert.Equal(["Stalks cut", "1,500", "Secrets found", "2"], MenuVisit.Read(UiRect.Of(rows)));
        Assert.Equal([true, false], rows.Children.Where(row => row.IsActive).Select(row => row.Get<Image>()!.Enabled));
        Assert.False(visit.NewRun.noBestsLabel.Node.IsActive);

        visit.Choose("Map_NettleField");
        Assert.Empty(MenuVisit.Read(UiRect.Of(rows)));
    }
}
