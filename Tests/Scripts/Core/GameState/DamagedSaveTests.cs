/*
 * Spoils the saved profile in memory, sends it through a real save and load, and then plays on to
 * see what the game makes of it. Reload is the step between: it writes the spoiled profile and
 * insists that it can be read again. After it the tests take SaveManager.Profile afresh, as
 * objects fetched earlier still hold the state from before the load.
 */
using System.Runtime.InteropServices;
using Lusoveld.Core.GameState;
using Lusoveld.Tools;
using Lusoveld.Tools.Autoplay;

namespace Lusoveld.Tests.Core;

public sealed class DamagedSaveTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().Boot();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Nulls_all_through_a_save_leave_the_menu_and_its_run_working()
    {
        var profile = SaveManager.Profile;
        profile.PersonalBests.Values = profile.OverallBests.Values = null!;
        profile.Vows.Unlocked = null!;
        // Player and World are replaced by null, while RunStats and Progression keep the objects
        // their model made and only lose what is inside.
        profile.Run = new GameDataModel { Player = null!, World = null!, RunStats = { Values = null! }, Progression = { Abilities = [null!] } };
        profile.Run.Run = new RunDataModel { HasSlots = true, ActiveSlotIds = null!, Vows = null! };
        Reload();

        var menus = new Menus(game.OpenMainMenu());
        menus.ContinueRun();
        game.WaitForScene();
        menus.ExitToMenu();

        // Warnings are allowed here, since a repair may report itself; anything graver fails the
        // test.
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Kind > LogKind.Warning);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1e20f)]
    public void Wild_numbers_cost_only_what_they_describe(float wild)
    {
        var feller = new Feller(game.NewRun());
        var stalks = feller.Standing(feller.FindGrove(25f), 6f)[..2];
        feller.Sweep(stalks.Select(stalk => Feller.At(feller.Field, stalk, 1f)));
        new PandaKeeper(game).Adopt();
        game.Root.SaveGame(isWrittenInBackground: false);
        var run = SaveManager.Profile.Run!;
        run.Player.PositionX = run.Pandas.Pandas[^1].PositionY = run.TotalTimePlayed = wild;
        // Overwrites the first four bytes, so only the first pickup is spoiled and the count is
        // expected to fall by exactly one.
        MemoryMarshal.Write(run.Pickups.Data!.AsSpan(), wild);
        MemoryMarshal.Write(run.Field.CutPlanes!.AsSpan(), wild);
        Reload();

        game.ContinueRun().Step(2);
        game.Root.SaveGame(isWrittenInBackground: false);

        var after = SaveManager.Profile.Run!;
        Assert.InRange(game.Root.player.Node.Position.Length(), 0f, 30f);
        Assert.InRange(after.Pandas.Pandas[^1].PositionY, -5f, 5f);
        Assert.Equal(run.Pickups.Count - 1, after.Pickups.Count);
        // Two stalks were cut and the first plane was spoiled, so exactly one of them must still
        // be cut.
        Assert.Single(stalks, new Feller(game).Field.IsCut);
        Assert.True(float.IsFinite(after.TotalTimePlayed));
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void A_huge_slot_id_reaches_the_log_cut_short()
    {
        game.NewRun();
        game.Root.SaveGame(isWrittenInBackground: false);
        SaveManager.Profile.Run!.Run.ActiveSlotIds.Add(new string('x', 1_000_000));
        Reload();

        game.ContinueRun().Step(2);

        var warning = Assert.Single(game.Host.Problems, problem => problem.StartsWith("[RunManager] The save's active slot", StringComparison.Ordinal));
        // The id alone has a million characters, so the limit with 100 to spare proves that it was
        // cut.
        Assert.InRange(warning.Length, Log.MostCharacters, Log.MostCharacters + 100);
    }

    private static void Reload()
    {
        SaveManager.SaveProfile();
        Assert.True(SaveManager.TryLoadProfile(out _));
    }
}
