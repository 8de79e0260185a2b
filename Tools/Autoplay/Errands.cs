/*
 * Carries out the player's goals by combining walking, aiming, cutting and menu clicks, all
 * through the same game driver. The helpers share one player, so errands run one after another,
 * and their waits advance the game itself. Use is the common way to an actor: it plans a standing
 * spot, walks there, aims until the game reports the actor under the crosshair, then presses E.
 * Playthrough calls gathering, deposit, shopping and blessings in that order on each return to the
 * hut.
 */
using Lusoveld.Actors;
using Lusoveld.Actors.Components;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Physics;
using Lusoveld.Pandas;
using Lusoveld.Player;
using Lusoveld.Progression;
using Lusoveld.UI;

namespace Lusoveld.Tools.Autoplay;

/// <summary>The things that a player sets out to do: use something, gather an armful, bring it home, spend it.</summary>
internal sealed class Errands
{
    private const float UseDistance = 1.9f;
    private const float AimTime = 30f;
    /// <summary>
    /// In metres. It bounds how far off the spot the player may stand, and doubled to 0.3 it is the
    /// ring of eye positions tested for a clear view.
    /// </summary>
    private const float SpotRadius = 0.15f;
    private const int Sides = 12;
    private const float GatherRadius = 9f;
    private const float GroveRadius = 25f;

    /// <summary>Seconds after which an armful that is not yet full will do.</summary>
    private const float GatherTime = 60f;

    private readonly GameDriver game;
    private readonly Menus menus;
    private readonly Hands hands;
    private readonly Blade blade;
    private readonly Pathfinder pathfinder;

    public Errands(GameDriver game)
    {
        this.game = game;
        (menus, hands) = (new Menus(game), new Hands(game));
        // The order matters: the blade acts through the hands, the pathfinder asks the blade what
        // can be cut, and the walker needs all three.
        blade = new Blade(game, hands);
        pathfinder = new Pathfinder(game, blade);
        Walker = new Walker(game, hands, blade, pathfinder);
    }

    public Walker Walker { get; }

    private PlayerCarryModule Carry => hands.Player.carryModule!;

    private ProgressionManager Progression => game.Context.ProgressionManager!;

    public void TakeKatana()
    {
        game.RunUntil(() => !game.Context.UiManager!.IsIntroPlaying);
        Use(game.Actor<KatanaBoxComponent>());
        WaitUntilFree();
    }

    /// <summary>Walks up to a thing, looks at it and presses the key.</summary>
    public void Use(ActorComponent thing)
    {
        var actor = thing.GetActor();
        var center = actor.colliders[^1].Bounds.Center;
        // Heights are cached, so clearing them makes the search for a spot see what has been put
        // up since the last survey.
        pathfinder.SurveyAnew();
        var spot = FindSpotBefore(actor, center);
        Walker.GoTo(spot, SpotRadius);
        var deadline = game.Host.Now + AimTime;
        // AimAt comes first because each call also moves the mouse by one frame's turn; the other
        // two checks run only once the view is within tolerance.
        while (!hands.AimAt(center) || hands.Player.hoverModule!.CurrentTarget != actor || !thing.CanInteract(out _))
        {
            if (game.Host.Now > deadline)
                throw new TimeoutException($"{actor.Node.Name} at {center:0.0} can't be used from {hands.Feet:0.0}: {WhyNot(thing, center)}.");

            // A walk ends only near its goal.
            if (Vector3.FlatDistance(hands.Feet, spot) > SpotRadius) hands.MoveTowards(spot, sprints: false);
            else hands.Stand();
            game.Step();
        }

        hands.Stand();
        game.Host.Tap(Key.E);
    }

    public void WaitUntilFree() => game.RunUntil(() => !hands.Player.IsInputBlocked);

    /// <summary>Picks up what lies about and cuts more, until no more can be carried.</summary>
    public void GatherArmful()
    {
        // The short run in the loop header also follows a continue, so time passes in each round
        // and the deadline is reached even if nothing is found.
        for (var deadline = game.Host.Now + GatherTime; !Carry.IsFull && game.Host.Now < deadline; game.Run(0.1f))
        {
            // Loose pieces come before cutting. With none in reach, or after a failed walk, the
            // round goes on to a stalk, and waits a second if that fails too.
            if (FindPiece() is { } piece && Walker.TryGoTo(piece, within: 1.2f, () => Carry.IsFull)) continue;
            if (!Carry.IsFull && !TryFellStalk()) game.Run(1f);
        }
    }

    public void Deposit()
    {
        var deposit = game.Actor<DepositComponent>();
        Walker.GoTo(deposit.Node.Position, deposit.ZoneRadius - 0.7f);
        // An empty carrier is not enough: pieces still in flight to the pile are waited for as
        // well.
        game.RunUntil(() => Carry.CarriedCount == 0 && deposit.pile.FlightCount == 0);
    }

    /// <summary>Buys for as long as there is something to afford: sharpness if possible, otherwise the cheapest thing.</summary>
    public void Shop()
    {
        if (ChooseUpgrade() is null) return;

        Use(game.Actor<UpgradeStationComponent>());
        var panel = menus.WaitFor<UpgradeStationPanel>();
        while (ChooseUpgrade() is { } upgrade)
        {
            // The level is read before the click and awaited after it, so the next choice is made
            // from the state the purchase left.
            var level = Progression.GetLevel(upgrade);
            menus.Click(panel.Node.GetAllInChildren<UpgradeRowElement>().Single(row => row.Upgrade == upgrade).BuyButton);
            game.RunUntil(() => Progression.GetLevel(upgrade) > level);
        }

        menus.Click(panel.closeButton);
        WaitUntilFree();
    }

    public void TakeBlessings()
    {
        // The filter is lazy: each frog is checked when its turn comes, after the one before it
        // has been used.
        foreach (var frog in game.Actors<FrogHeroComponent>().Where(frog => frog.Node.IsActive && frog.CanInteract(out _))) Use(frog);
    }

    private static IEnumerable<Vector3> Around(Vector3 center, float radius) =>
        Enumerable.Range(0, Sides).Select(side => center + Vector3.FromYaw(360f * side / Sides) * radius);

    private bool TryFellStalk()
    {
        if (blade.FindStalk(hands.Feet, GroveRadius) is not { } stalk || !Walker.TryGoTo(blade.FootOf(stalk), within: 1.3f)) return false;
        blade.Fell(stalk);
        return true;
    }

    /// <summary>
    /// Null when nothing can be bought, which is what ends the shopping loop.
    /// </summary>
    private EUpgrade? ChooseUpgrade() => Progression.CanBuyUpgrade(EUpgrade.Sharpness)
        ? EUpgrade.Sharpness
        : Progression.Upgrades.Where(it => Progression.CanBuyUpgrade(it.Upgrade)).MinBy(it => PriceOf(it.Upgrade))?.Upgrade;

    private int PriceOf(EUpgrade upgrade) => Progression.TryGetNextLevel(upgrade, out var cost, out _) ? cost : int.MaxValue;

    /// <summary>
    /// Nearest first. The cast to a nullable makes an empty result null instead of the zero vector,
    /// which would pass for a real place.
    /// </summary>
    private Vector3? FindPiece() => game.Context.CutPieceManager!.ActivePickups
        .Select(piece => piece.Node.Position)
        .Where(place => Vector3.FlatDistance(place, hands.Feet) < GatherRadius && pathfinder.FindFooting(place) is not null)
        .OrderBy(place => Vector3.FlatDistance(place, hands.Feet))
        .Cast<Vector3?>()
        .FirstOrDefault();

    /// <summary>The nearest place to stand from which nothing hides the actor, even if one stands a little off.</summary>
    private Vector3 FindSpotBefore(ActorController actor, Vector3 center) => Around(center, UseDistance)
        .Select(pathfinder.FindFooting)
        .Where(spot => spot is not null
            && Around(spot.Value + hands.Eye - hands.Feet, 2f * SpotRadius).All(eye => IsInSight(actor, eye, center)))
        .MinBy(spot => Vector3.FlatDistance(spot!.Value, hands.Feet))
        ?? throw new TimeoutException($"There is nowhere to stand before {actor.Node.Name} at {center:0.0}.");

    /// <summary>Which of the things that a use waits for is still missing.</summary>
    private string WhyNot(ActorComponent thing, Vector3 center)
    {
        if (!thing.CanInteract(out var reason)) return reason.Length > 0 ? $"it can't be used now ({reason})" : "it can't be used now";
        if (hands.DegreesOff(center) >= Hands.AimTolerance) return $"the view stays {hands.DegreesOff(center):0} degrees off it";

        return hands.Player.hoverModule!.CurrentTarget switch
        {
            null => "nothing is under the crosshair",
            PandaController panda => $"a panda at {panda.Node.Position:0.0} is under the crosshair",
            ActorController other => $"{other.Node.Name} is under the crosshair",
            var other => $"{other} is under the crosshair",
        };
    }

    private bool IsInSight(ActorController actor, Vector3 eye, Vector3 center)
    {
        var hover = hands.Player.hoverModule!;
        // The ray uses the hover module's own range and mask, and the first thing it meets must
        // belong to the actor; triggers count too.
        return PhysicsWorld.CastRay(eye, (center - eye).Normalized, hover.range, hover.targetMask, out var hit, includeTriggers: true)
            && hit.Collider.Node.GetInParents<ActorController>() == actor;
    }
}
