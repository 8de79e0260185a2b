/*
 * Brings a run into states where the HUD, the pause menu, a note or a panda's prompts can be
 * pictured. Each moment starts a new run and then passes it to a helper or drives it with
 * simulated input. ShowEverything fills the HUD, MeetPanda sets a freed panda before the player,
 * and Explore opens up the map; these helpers expect a run already under way. The game is run for
 * a short while after each change, so the picture catches the result partway or settled.
 */
using Lusoveld.Abilities;
using Lusoveld.Actors.Components;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Localization;
using Lusoveld.Hut;
using Lusoveld.Pandas;
using Lusoveld.Progression;

namespace Lusoveld.Tools.Tour.Moments;

internal static class HudMoments
{
    /// <summary>Well into a run, with nearly everything that the HUD can show.</summary>
    [Moment("hud")]
    public static void Hud(GameDriver game) => ShowEverything(game.NewRun());

    [Moment("hud-zh", Language = "zh-Hans")]
    public static void ChineseHudByNight(GameDriver game) => ShowEverything(game.NewRun(setup: new RunSetupDataModel { TimeOfDay = "Night" }));

    [Moment("tutorial")]
    public static void Tutorial(GameDriver game) => game.NewRun().Run(3.2f);

    [Moment("note")]
    public static void Note(GameDriver game)
    {
        // Picks the note by its text key, then stands two units behind it along the world axis,
        // whichever way the note itself faces.
        var note = game.NewRun().Actor<NoteComponent>(note => note.text.Key == "note.pile");
        new Swordsman(game).Stand(note.Node.Position + Vector3.Back * 2f, pitch: 15f);
    }

    [Moment("pause")]
    public static void Pause(GameDriver game)
    {
        Explore(game.NewRun());
        game.Host.Tap(Key.Escape);
        game.Run(0.6f);
    }

    [Moment("pause-gamepad", Language = "zh-Hant")]
    public static void PauseOnGamepad(GameDriver game)
    {
        Explore(game.NewRun());
        game.Host.Tap(game.Host.PlugGamepad(), GamepadButton.Start);
        game.Run(0.6f);
    }

    /// <summary>A panda's name and doings over its head, and what can be done with it.</summary>
    [Moment("panda-name")]
    public static void PandaName(GameDriver game) => MeetPanda(game.NewRun());

    [Moment("rename")]
    public static void Rename(GameDriver game)
    {
        MeetPanda(game.NewRun());
        // The key is held down rather than tapped, because renaming answers to a held interaction;
        // it is let go once a fullscreen panel reports itself open.
        game.Host.Press(Key.E);
        game.RunUntil(() => game.Context.UiManager!.IsAnyFullscreenOpen);
        game.Host.Release(Key.E);
        game.Run(0.5f);
    }

    /// <summary>Fills a running game's HUD.</summary>
    public static void ShowEverything(GameDriver game)
    {
        // Abilities and upgrades come before the key tap further down, which needs a learned
        // ability to act on.
        var swordsman = new Swordsman(game).EnterGrove(fromHut: 30f, gap: 3f).Master(EUpgrade.Sharpness);
        foreach (var ability in Enum.GetValues<EAbility>()) swordsman.Learn(ability);
        game.Context.ProgressionManager!.AddCurrency(1280);
        swordsman.Player.blessingModule!.TryCollect(EFrogBlessing.Wind);
        game.Host.Tap(Key.Q);
        game.Run(3f);

        // One model serves both modules: the carried count is read from the player's capacity, so
        // the load is full whatever upgrades have done to it.
        var load = new PlayerDataModel { CarriedCount = swordsman.Player.carryModule!.Capacity, FrenzyCharges = 1 };
        swordsman.Player.carryModule.ApplyDataModel(load);
        swordsman.Player.focusModule!.ApplyDataModel(load);
        var ui = game.Context.UiManager!;
        ui.noticePanel!.ShowLoreLine(new LocalText("secret.line3").Get());
        ui.noticePanel.ShowNotice(new LocalText("notice.reveal").Get());
        game.Run(1.6f);
        // Raised last, with just 0.3 seconds left to run, while the lore line and the notice have
        // had 1.9 seconds by the time of the picture.
        ui.ShowSaveIndicator();
        game.Run(0.3f);
    }

    /// <summary>Frees a panda in the clearing, and stands aiming at it.</summary>
    public static PandaController MeetPanda(GameDriver game)
    {
        var (swordsman, pandas) = (new Swordsman(game), game.Context.PandaManager!);
        pandas.TryGrantBonusPanda(swordsman.Player.Node.Position + Vector3.Forward * 2f);
        // Relies on the newly granted panda being the last in the manager's order; the result of
        // the grant is not checked.
        var panda = pandas.GetPanda(pandas.PandaCount - 1);
        game.RunUntil(() => panda.CanHoldInteract);

        // Set before the panda's position is read, so that it waits while the swordsman is placed
        // two units from it.
        panda.Brain.IsWaitingForPlayer = true;
        swordsman.Stand(panda.Node.Position + Vector3.Back * 2f, pitch: 28f);
        game.Run(1.5f);
        return panda;
    }

    /// <summary>Finds the nearer places, and clears a winding trail to each.</summary>
    private static void Explore(GameDriver game)
    {
        // Home is where the player stands when the trails are cut, so every trail starts at the
        // player's feet.
        var (map, forest, home) = (game.Context.MinimapManager!, game.Context.BambooFieldManager!, game.Root.player.Node.Position);
        var feller = new Feller(game);
        // The ten nearest markers are fixed in a list before the loop starts to change their
        // state.
        foreach (var marker in map.Markers.OrderBy(marker => Vector3.Distance(marker.Node.Position, home)).Take(10).ToList())
        {
            map.DiscoverMarker(marker);
            var way = marker.Node.Position - home;
            for (var share = 0f; share < 1f; share += 0.02f)
            {
                // The sideways push is level and at right angles to the way, and grows with its
                // length. The sine makes it zero at the start, the middle and the end, with
                // opposite bends at the quarters: a level way of 50 units strays 4 to one side,
                // then 4 to the other.
                var place = home + way * share + Vector3.Cross(way, Vector3.Up) * 0.08f * MathF.Sin(share * MathF.Tau);
                foreach (var stalk in feller.Standing(place, 2.2f))
                {
                    // A level cut 0.3 above the foot: with a foot at height 2 the plane's offset
                    // is -2.3, which puts it at height 2.3.
                    forest.TryCutStalk(stalk, new Plane(Vector3.Up, -feller.FootOf(stalk).Y - 0.3f));
                }
            }
        }
    }
}
