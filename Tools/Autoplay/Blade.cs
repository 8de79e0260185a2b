using Lusoveld.Abilities;
using Lusoveld.Bamboo;
using Lusoveld.Engine.Input;
using Lusoveld.Player;

namespace Lusoveld.Tools.Autoplay;

/// <summary>Picks stalks and cuts them, with the katana and whatever the shrines have taught.</summary>
internal sealed class Blade(GameDriver game, Hands hands)
{
    /// <summary>Low enough to leave a stump that is walked over.</summary>
    private const float CutHeight = 0.5f;

    /// <summary>Stalks within reach that are worth an ability.</summary>
    private const int Thicket = 5;

    /// <summary>Seconds after which a stalk that will not fall, such as one behind a rock, is left alone.</summary>
    private const float Patience = 3f;

    private readonly List<StalkHandle> nearby = [];
    private readonly HashSet<StalkHandle> givenUp = [];

    private PlayerKatanaModule Katana => hands.Player.katanaModule!;

    private BambooField Field => game.Context.BambooFieldManager!.Field!;

    public bool CanCut(StalkHandle stalk) => Katana.HasKatana && !Field.IsAncient(stalk) && !Field.IsWalkable(stalk)
        && !givenUp.Contains(stalk) && Katana.Cutter!.GetCutCost(Field.GetStalk(stalk).Age) <= Katana.CutBudget;

    public Vector3 FootOf(StalkHandle stalk) => Field.GetStalk(stalk).Position;

    /// <summary>The stalk nearest to a place that the blade is sharp enough for.</summary>
    public StalkHandle? FindStalk(Vector3 place, float radius) =>
        FindStalks(place, radius) is [_, ..] stalks ? stalks.MinBy(stalk => Vector3.FlatDistance(FootOf(stalk), place)) : null;

    public bool IsReady(EAbility ability) => hands.Player.abilityModule!.TryGetController(ability, out var it) && it.CanActivate;

    /// <summary>Stands and strikes until the stalk is out of the way.</summary>
    public void Fell(StalkHandle stalk)
    {
        hands.Stand();
        var deadline = game.Host.Now + Patience;
        while (CanCut(stalk))
        {
            var isAimed = hands.AimAt(FootOf(stalk) + Vector3.Up * CutHeight, above: Katana.Settings.PlanePitch);
            if (Katana.IsBladeHeld) deadline = game.Host.Now + Patience;
            else if (game.Host.Now > deadline) givenUp.Add(stalk);

            if (isAimed && Katana.CanHoldBlade) Strike();
            else game.Step();
        }

        CallWind();
    }

    private List<StalkHandle> FindStalks(Vector3 place, float radius)
    {
        Field.QueryCircle(place, radius, nearby, EStalkQuery.All);
        nearby.RemoveAll(stalk => !CanCut(stalk));
        return nearby;
    }

    /// <summary>Spends a charge of focus, if there is one and plenty to send home.</summary>
    private void CallWind()
    {
        var (focus, carry) = (hands.Player.focusModule!, hands.Player.carryModule!);
        var onGround = game.Context.CutPieceManager!.CountPickupsInCircle(hands.Feet, focus.settings.GroundRadius);
        if (focus.Charges == 0 || carry.CarriedCount + onGround < carry.Capacity) return;

        game.Host.Press(MouseButton.Right);
        game.Run(focus.settings.HoldTime + 0.1f);
        game.Host.Release(MouseButton.Right);
    }

    private void Strike()
    {
        var isThicket = FindStalks(hands.Feet, Katana.Reach).Count >= Thicket;
        if (isThicket && IsReady(EAbility.BladeTornado)) game.Host.Tap(Key.Q);
        else if (isThicket && IsReady(EAbility.KatanaThrow)) Throw();
        else game.Host.Tap(MouseButton.Left);
    }

    private void Throw()
    {
        var ahead = hands.Feet + hands.Player.Node.Forward * 10f;
        while (!hands.AimAt(ahead)) game.Step();
        game.Host.Tap(Key.R);
    }
}
