/*
 * Plays one episode of cutting against a running game and reports to the counts what goes wrong.
 * Begin must run once before the first Play, because it subscribes the pickup counter that Play
 * resets and later compares with the deposits. Play places the swordsman, cuts, waits, walks
 * through, gathers and hands in, in that order. The loops of these stages advance the game only
 * through Frame, so the watch looks after each step they take. Each loop has a deadline on the
 * host's clock, so a stage that gets nowhere ends and the next one follows.
 */
using Lusoveld.Abilities;
using Lusoveld.Actors.Components;
using Lusoveld.Engine.Input;
using Lusoveld.Hut;
using Lusoveld.Tools.Autoplay;

namespace Lusoveld.Tools.Sweep.Pieces;

/// <summary>
/// One episode: the swordsman stands by a stalk, cuts in one way, watches what falls, walks through it, gathers what he can reach and
/// takes it home, while the watch looks at every frame.
/// </summary>
internal sealed class PiecesEpisode(GameDriver game, Swordsman swordsman, PieceWatch watch, Random random)
{
    private const float CutHeight = 0.5f;
    private const float WatchTime = 6f;
    private const float WalkTime = 3f;
    private const float GatherTime = 6f;
    private const float GatherRadius = 10f;
    private const float HandInTime = 12f;

    private static readonly EPieceCut[] Singles = [EPieceCut.Swing, EPieceCut.Throw, EPieceCut.Tornado, EPieceCut.SpiritWave, EPieceCut.TwinBlades];

    private readonly Hands hands = new(game);
    private int collected;

    /// <summary>
    /// The handler stays subscribed, so a second call would count each pickup twice and upset the
    /// tally in Play.
    /// </summary>
    public void Begin() => swordsman.Player.carryModule!.OnPickupCollected += () => collected++;

    public void Play(Vector3 foot, EPieceCut cut, SweepCounts counts)
    {
        watch.Begin();
        // Stands 1.2 to 2.5 m from the stalk in a random direction, then faces it; a draw of 0.5
        // gives 1.85 m.
        var stand = foot + Vector3.FromYaw(random.Next(360)) * (1.2f + 1.3f * (float)random.NextDouble());
        swordsman.Stand(stand, (foot - stand).Yaw, pitch: random.Next(-15, 16));
        collected = 0;
        var before = game.Context.ProgressionManager!.TotalDeposited;
        // Segments still carried from before are deposited too, so the tally expects them: 2
        // carried and 5 collected must add 7 to the total.
        var carriedBefore = swordsman.Player.carryModule!.CarriedCount;

        // A mix is three separate draws, so the same way can come up twice.
        foreach (var way in cut == EPieceCut.Mix ? Enumerable.Range(0, 3).Select(_ => Singles[random.Next(Singles.Length)]) : [cut])
            Cut(way, foot, counts);

        Watch(WatchTime, counts);
        // Comes after the wait, so that segments have had time to settle, and before the walk and
        // the gathering disturb them.
        watch.LookAtRestingSegments(foot, GatherRadius, counts);
        WalkThrough(foot, counts);
        Gather(foot, counts);
        HandIn(counts);
        if (watch.WorstTop > PieceWatch.Deep) counts.Add(PieceGlitches.TopInGround, watch.WorstTop, "m");
        if (watch.TopInProp) counts.Add(PieceGlitches.TopInProp);
        var handedIn = game.Context.ProgressionManager.TotalDeposited - before;
        // Fails also when something is still carried: with 7 collected, 5 deposited and 2 in hand,
        // the figure is 2.
        if (handedIn != collected + carriedBefore || swordsman.Player.carryModule.CarriedCount != 0)
            counts.Add(PieceGlitches.TallyOff, MathF.Abs(handedIn - collected - carriedBefore), "segments");
    }

    private void Cut(EPieceCut way, Vector3 foot, SweepCounts counts)
    {
        Aim(foot + Vector3.Up * CutHeight, counts);
        switch (way)
        {
            case EPieceCut.Throw:
                game.Host.Tap(Key.R);
                break;
            case EPieceCut.Tornado:
                game.Host.Tap(Key.Q);
                break;
            case EPieceCut.SpiritWave:
                // Both thresholds drop to 1 because this case clicks only once, where Swing clicks
                // three times.
                var spirit = (AncientSpiritSettings)swordsman.Learn(EAbility.AncientSpirit).Settings;
                spirit.strikeThreshold = spirit.minStrikeThreshold = 1;
                game.Host.Tap(MouseButton.Left);
                break;
            case EPieceCut.TwinBlades:
                swordsman.Player.blessingModule!.TryCollect(EFrogBlessing.TwinBlades);
                Swing(foot, counts);
                break;
            default:
                Swing(foot, counts);
                break;
        }

        // Gives the cut time to play out before the next one of a mix begins.
        Watch(1.5f, counts);
    }

    private void Swing(Vector3 foot, SweepCounts counts)
    {
        for (var i = 0; i < 3; i++)
        {
            game.Host.Tap(MouseButton.Left);
            Watch(0.4f, counts);
            Aim(foot + Vector3.Up * CutHeight, counts);
        }
    }

    private void Aim(Vector3 point, SweepCounts counts)
    {
        // Stops as soon as AimAt reports success, without a frame if that is at once. After one
        // second it gives up silently, and the caller cuts anyway.
        for (var deadline = game.Host.Now + 1f; game.Host.Now < deadline && !hands.AimAt(point, swordsman.Katana.Settings.PlanePitch);)
            Frame(counts);
    }

    private void WalkThrough(Vector3 foot, SweepCounts counts)
    {
        // The target lies 4 m past the stalk on the far side: from 2 m in front, he walks up to 6
        // m, straight through the cut place.
        var beyond = foot + (foot - hands.Feet).Flat.Normalized * 4f;
        for (var deadline = game.Host.Now + WalkTime; game.Host.Now < deadline && Vector3.FlatDistance(hands.Feet, beyond) > 0.5f;)
        {
            hands.MoveTowards(beyond, sprints: false);
            Frame(counts);
        }

        hands.Stand();
    }

    private void Gather(Vector3 foot, SweepCounts counts)
    {
        var pieces = game.Context.CutPieceManager!;
        for (var deadline = game.Host.Now + GatherTime; game.Host.Now < deadline && !swordsman.Player.carryModule!.IsFull;)
        {
            // Chosen anew each frame, as pickups come and go. The radius is measured from the
            // stalk but the order from the swordsman, and with none left he heads for the stalk
            // until time runs out.
            var nearest = pieces.ActivePickups.Where(pickup => Vector3.FlatDistance(pickup.Node.Position, foot) < GatherRadius)
                .Select(pickup => pickup.Node.Position).OrderBy(place => Vector3.FlatDistance(place, hands.Feet)).FirstOrDefault(foot);
            hands.MoveTowards(nearest, sprints: true);
            Frame(counts);
        }

        hands.Stand();
    }

    private void HandIn(SweepCounts counts)
    {
        var deposit = game.Actor<DepositComponent>();
        swordsman.Stand(deposit.Node.Position);
        for (var deadline = game.Host.Now + HandInTime; game.Host.Now < deadline;)
        {
            // Empty hands are not enough: segments still flying to the pile must arrive before
            // Play reads the total.
            if (swordsman.Player.carryModule!.CarriedCount == 0 && deposit.pile.FlightCount == 0) break;
            Frame(counts);
        }
    }

    private void Watch(float seconds, SweepCounts counts)
    {
        for (var end = game.Host.Now + seconds; game.Host.Now < end;) Frame(counts);
    }

    private void Frame(SweepCounts counts)
    {
        // Steps first, so that the watch sees the new state and the callers' deadlines draw
        // nearer.
        game.Step();
        watch.Look(counts);
    }
}
