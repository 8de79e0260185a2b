/*
 * Checks how insects live in a running game: which kinds appear by day and night, what frightens
 * them, and how lures, settings and rain change their number. Each test starts a run at a given
 * time of day and lets it play until the swarms have settled. Insects are then read as copies, so
 * one that is followed over time has to be found again by its id.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Rendering;
using Lusoveld.Insects;
using Lusoveld.Tools;
using Lusoveld.Tools.Tour;
using Ostrum.GameSettings;
using static Lusoveld.Insects.InsectSwarm;

namespace Lusoveld.Tests.Insects;

public sealed class InsectTests
{
    [Fact]
    public void By_day_insects_fly_perch_and_flee_from_a_cut()
    {
        using var game = Start("Day");
        Framing.Look(new Vector3(0f, 1f, -15f), Vector3.Zero);
        // Long enough for some of each day kind to have settled while others are flying.
        game.Run(30f);
        Assert.Empty(Living(game, EInsect.Firefly));
        foreach (var kind in new[] { EInsect.Butterfly, EInsect.Dragonfly, EInsect.Beetle })
            Assert.Contains(Living(game, kind), insect => insect.State == EState.Perched);
        Assert.Contains(Living(game, EInsect.Butterfly), insect => insect.State == EState.Fly && insect.Velocity.Length() > 0.5f);

        var forest = game.Context.BambooFieldManager!;
        // Keeps the state from before the cut, which the distance at the end is measured against.
        var beetle = Living(game, EInsect.Beetle).First(insect => insect is { State: EState.Perched, HasStalk: true });
        var foot = forest.Field!.GetStalk(beetle.Stalk).Position;
        Assert.True(Vector2.Distance(beetle.Position.XZ, foot.XZ) < 0.4f);

        // Cuts 0.3 above the foot, so the stalk the beetle sits on comes down.
        forest.TryCutStalk(beetle.Stalk, new Plane(Vector3.Up, -foot.Y - 0.3f));
        game.Run(1f);
        var fled = Living(game, EInsect.Beetle).Single(insect => insect.Id == beetle.Id);
        Assert.True(fled.State == EState.Flee && Vector3.Distance(fled.Position, beetle.Position) > 1f);
    }

    [Fact]
    public void A_panda_frightens_a_resting_insect_only_when_it_walks()
    {
        using var game = Start("Day");
        var panda = new PandaKeeper(game).Adopt();
        panda.Brain.IsWaitingForPlayer = true;
        game.Run(20f);
        var resting = Living(game, EInsect.Butterfly).First(insect => insect is { State: EState.Perched, HasStalk: false, StateTimer: > 2f });

        // Being put right on top of the insect is not walking, so it must stay where it is.
        panda.Teleport(resting.Position, 0f);
        game.Run(0.5f);
        Assert.Equal(EState.Perched, State());

        // A single call moves the panda by one step of 0.4 s, and that is enough to startle the
        // insect.
        panda.MoveTo(resting.Position + Vector3.Forward * 5f, 1f, ignoresBamboo: true, 0.1f, deltaTime: 0.4f);
        game.Step();
        Assert.Equal(EState.Flee, State());

        // Reads the swarm anew at each call, as the insect found above does not change with it.
        EState State() => Living(game, EInsect.Butterfly).Single(insect => insect.Id == resting.Id).State;
    }

    [Fact]
    public void Fireflies_light_the_night_and_gather_around_a_lure()
    {
        using var game = Start("Night");
        var (insects, seat) = (game.Context.InsectManager!, game.Context.Player!.Node.Position);
        game.Run(20f);
        Assert.True(insects.Node.GetAllInChildren<Light>().Count(light => light is { Enabled: true, Intensity: > 0f }) >= 4);

        // The meditation module owns the lure while it runs.
        game.Root.player.meditationModule!.Enabled = false;
        var before = Around();
        insects.SetLure(seat, 1f, new Vector2(1f, 2f));
        game.Run(20f);
        // The added 1 keeps the demand real when no firefly was near before: 0 then asks for at
        // least 6, and 2 for at least 16.
        Assert.True(Around() > 5 * (before + 1));

        // Height is left out, so fireflies hovering above the seat count as well.
        int Around() => Living(game, EInsect.Firefly).Count(insect => Vector2.Distance(insect.Position.XZ, seat.XZ) < 2.5f);
    }

    [Fact]
    public void The_setting_empties_and_refills_the_air_at_once_while_rain_thins_it_slowly()
    {
        using var game = Start("Day");
        var insects = game.Context.InsectManager!;
        game.ChangeSettings(settings => settings.Graphics.InsectAmount = InsectAmount.Off);
        // One step has to be enough, both to empty the air here and to fill it below.
        game.Step();
        Assert.Equal(0, insects.ActiveCount);

        game.ChangeSettings(settings => settings.Graphics.InsectAmount = InsectAmount.Max);
        game.Step();
        var butterflies = Living(game, EInsect.Butterfly).Length;
        // Makes sure there are enough butterflies for the shares below to mean something.
        Assert.True(butterflies > 25);

        game.Context.RainManager!.TryStartRain(out _);
        game.Run(3f);
        // With 30 butterflies, more than 24 must be left after 3 s of rain, and fewer than 15
        // after 100 s more.
        Assert.True(Living(game, EInsect.Butterfly).Length > butterflies * 0.8f);
        game.Run(100f);
        Assert.True(Living(game, EInsect.Butterfly).Length < butterflies / 2);
    }

    private static GameDriver Start(string timeOfDay)
    {
        var game = new GameDriver().NewRun(setup: new RunSetupDataModel { TimeOfDay = timeOfDay });
        // Long frames keep the long waits cheap: 30 s take 600 steps.
        game.Host.FrameTime = 0.05f;
        return game;
    }

    /// <summary>
    /// Expects exactly one swarm of the kind, as Single throws otherwise. Inactive entries are left
    /// out, and the array is a snapshot that later steps do not change.
    /// </summary>
    private static Insect[] Living(GameDriver game, EInsect kind) =>
        [.. game.Context.InsectManager!.Swarms.Single(swarm => swarm.Type.Insect == kind).Insects.ToArray().Where(insect => insect.IsActive)];
}
