using Lusoveld.Abilities;
using Lusoveld.Engine.Input;

namespace Lusoveld.Tools.Autoplay;

/// <summary>Gets from place to place, cutting a lane where the blade can and squeezing through where it can't.</summary>
internal sealed class Walker(GameDriver game, Hands hands, Blade blade, Pathfinder pathfinder)
{
    private const float WaypointRadius = 0.6f;
    private const int WaypointsLookedAhead = 5;
    private const int WaypointsPerDash = 30;
    private const float LaneAhead = 0.9f;
    private const float LaneRadius = 0.9f;
    private const float SnagTime = 1.5f;
    private const float BackingTime = 0.25f;
    private const int MaxSnags = 30;

    /// <summary>How often the player was held up where the way had seemed open.</summary>
    public int Snags { get; private set; }

    /// <summary>False if there is no way, or if something else came up before the end of it.</summary>
    public bool TryGoTo(Vector3 place, float within, Func<bool>? isDistracted = null)
    {
        for (var snags = 0; snags < MaxSnags; snags++)
        {
            var way = pathfinder.Find(hands.Feet, place, within);
            var snag = Follow(way, isDistracted);
            hands.Stand();
            if (snag is null) return way.Count > 0 && Vector3.FlatDistance(hands.Feet, way[^1]) <= WaypointRadius;

            Snags++;
            pathfinder.Avoid(snag.Value);
            BackAwayFrom(snag.Value);
        }

        throw new TimeoutException($"Stuck at {hands.Feet:0.0} on the way to {place:0.0}.");
    }

    public void GoTo(Vector3 place, float within)
    {
        if (!TryGoTo(place, within)) throw new TimeoutException($"There is no way from {hands.Feet:0.0} to {place:0.0}.");
    }

    /// <summary>Returns the waypoint that could not be reached, if one stopped the walk.</summary>
    private Vector3? Follow(List<Vector3> way, Func<bool>? isDistracted)
    {
        var (next, stalled) = (0, 0f);
        while (isDistracted?.Invoke() != true)
        {
            var passed = way.FindLastIndex(waypoint => Vector3.FlatDistance(hands.Feet, waypoint) <= WaypointRadius);
            if (passed >= next) (next, stalled) = (passed + 1, 0f);
            if (next == way.Count) break;
            if ((stalled += game.Host.FrameTime) > SnagTime) return way[next];

            var lane = hands.Feet + (way[next] - hands.Feet).Flat.Normalized * LaneAhead;
            if (blade.FindStalk(lane, LaneRadius) is { } stalk) blade.Fell(stalk);
            else Stride(way, next);
        }

        return null;
    }

    private void BackAwayFrom(Vector3 snag)
    {
        hands.MoveTowards(hands.Feet - (snag - hands.Feet), sprints: false);
        game.Run(BackingTime);
        hands.Stand();
    }

    private void Stride(List<Vector3> way, int next)
    {
        var isFacing = hands.AimAt(way[Math.Min(next + WaypointsLookedAhead, way.Count - 1)] with { Y = hands.Eye.Y });
        hands.MoveTowards(way[next], sprints: way.Count - next > WaypointsLookedAhead);
        if (isFacing && blade.IsReady(EAbility.Dash) && RunsStraight(way, next)) game.Host.Tap(Key.LeftCtrl);
        else game.Step();
    }

    private bool RunsStraight(List<Vector3> way, int next) => next + WaypointsPerDash < way.Count
        && Vector3.Angle((way[next + WaypointsPerDash / 2] - hands.Feet).Flat, hands.Player.Node.Forward) < 3f;
}
