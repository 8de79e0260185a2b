using Lusoveld.Audio;
using Lusoveld.Bamboo;
using Lusoveld.CutPieces;
using Lusoveld.Feel;
using Lusoveld.Katana;

namespace Lusoveld.Pandas;

public sealed partial class PandaManager
{
    /// <summary>A stalk must reach this far above the bite to be worth felling.</summary>
    private const float MinHeightAboveGnaw = 0.2f;

    /// <summary>Keeps the stumps that pandas leave low enough to walk over.</summary>
    private const float WalkableStumpMargin = 0.02f;
    private const float TeleportDistanceShare = 0.5f;

    /// <summary>Degrees between the ways round a stalk that a panda with no room at its gnaw spot tries instead.</summary>
    private const float WayRoundStep = 10f;

    /// <summary>
    /// Metres that the muzzle goes into the bark at the deepest point of a bite, half of what a bite may take. Aimed at bare
    /// contact, a bite would show air as often as not: the frames drawn either side of its deepest instant, and a panda that
    /// stops a hair short of its spot, only ever take from its depth.
    /// </summary>
    public const float BiteDepth = 0.004f;

    private readonly List<SegmentPickup> pickupBuffer = [];

    /// <summary>
    /// Stalks round which the props left a panda nowhere to stand and gnaw. No search picks them until a panda is freed, whose
    /// bindings may have been those props; the props are otherwise known as they were first met, as the grid's cells are.
    /// </summary>
    private readonly HashSet<int> crampedStalks = [];

    /// <summary>A panda never fells what the player's swing could not.</summary>
    public float CostLimit => katana?.CutBudget ?? float.MaxValue;

    public float GnawHeight => MathF.Min(settings.GnawHeight, fieldManager.WalkableStumpHeight - WalkableStumpMargin);

    private StalkAgeSettings AgeSettings => fieldManager.FieldData!.AgeSettings;

    public float GetCutCost(StalkHandle stalk) => GetCutCost(field.GetStalk(stalk).Age);

    public float GetCutCost(float age) => cutter is { CanCut: true } ? cutter.GetCutCost(age) : AgeSettings.GetCutCost(age);

    public bool IsGnawable(StalkHandle stalk, out bool isStump)
    {
        isStump = false;
        var isReserved = field.IsAncient(stalk) || (field.IsGolden(stalk) && !field.IsCut(stalk));
        if (field.IsRemoved(stalk) || isReserved || GetCutCost(stalk) > CostLimit) return false;

        isStump = field.IsCut(stalk);
        return isStump
            ? !fieldManager.IsWalkableStump(stalk) && cutter?.GetTrimCeiling(stalk, Vector3.Up) >= GnawHeight
            : AgeSettings.GetHeight(field.GetStalk(stalk).Age) > GnawHeight + MinHeightAboveGnaw;
    }

    public float GetStalkRadius(StalkHandle stalk) => field.GetRadius(stalk);

    /// <summary>The middle of the stalk at the gnaw height, where it leans to.</summary>
    public Vector3 GetGnawPoint(StalkHandle stalk) => OnAxis(field.GetStalk(stalk), GnawHeight);

    /// <summary>
    /// Where a panda coming from a place stands so that its muzzle, a point in its own space, bites into the bark at the muzzle's
    /// height, where a leaning stalk stands nearer or farther than at the cut. Its feet are taken to be as high as the place it
    /// comes from, as they are once it is there, on a slope too. Without a muzzle it keeps the gnaw distance from the stalk's base.
    /// </summary>
    public Vector3 GetGnawSpot(StalkHandle stalk, Vector3 from, Vector3 muzzle)
    {
        var (baked, radius, hasMuzzle) = (field.GetStalk(stalk), field.GetRadius(stalk), muzzle.Z > 0f);
        var axis = OnAxis(baked, hasMuzzle ? from.Y - baked.Position.Y + muzzle.Y : 0f);

        // A muzzle off to one side of the line to the axis meets the round bark short of its front.
        var side = MathF.Min(MathF.Abs(muzzle.X), radius);
        var standOff = hasMuzzle ? muzzle.Z + MathF.Sqrt(radius * radius - side * side) - BiteDepth : settings.GnawDistance;
        return (axis + (from - axis).Flat.Normalized * standOff) with { Y = baked.Position.Y };
    }

    /// <summary>
    /// Where a panda coming from a place stands to gnaw, its muzzle taken as it comes up to the stalk facing it, on ground of the
    /// given normal, by default the ground under it.
    /// </summary>
    public Vector3 GetGnawSpot(StalkHandle stalk, Vector3 from, PandaAnimator animator, Vector3? groundNormal = null) =>
        GetGnawSpot(stalk, from, animator.GetGnawMuzzle(GetGnawPoint(stalk) - from, field.GetRadius(stalk), groundNormal));

    /// <summary>
    /// Where a panda goes to gnaw a stalk from, coming from a place: that place itself, where the props leave its body room at the
    /// gnaw spot it gives; otherwise the nearest of the ways round the stalk, at the same height, whose spot is clear of them. On
    /// its way in a prop may still reach into its body by as much as its bites are aimed into the bark, as one that holds it that
    /// far short of its spot leaves them in the bark; a way round is one it goes to along the prop, which would hold it short by
    /// all of that. Where no way round has room, the stalk is not one a panda can gnaw, and no search picks it.
    /// </summary>
    public bool TryFindGnawApproach(StalkHandle stalk, PandaController panda, Vector3 from, out Vector3 approach)
    {
        approach = from;
        if (crampedStalks.Contains(field.GetStalkId(stalk))) return false;
        if (HasRoomToGnaw(stalk, panda, from, BiteDepth)) return true;

        // The ways are fixed round the stalk, the same for the search as for the panda that comes to it, from wherever it comes.
        var offset = (from - field.GetStalk(stalk).Position).Flat;
        var (ways, yaw) = (Scalar.RoundToInt(360f / WayRoundStep), offset.Yaw);
        var (below, distance) = (Scalar.FloorToInt(yaw / WayRoundStep), MathF.Max(offset.Length(), settings.GnawDistance));
        var isBelowNearer = yaw - below * WayRoundStep < WayRoundStep / 2f;
        for (var i = 0; i < ways; i++)
        {
            var (turns, isBelow) = (i / 2, (i % 2 == 0) == isBelowNearer);
            var way = Vector3.FromYaw((isBelow ? below - turns : below + 1 + turns) * WayRoundStep);
            approach = (field.GetStalk(stalk).Position + way * distance) with { Y = from.Y };
            if (HasRoomToGnaw(stalk, panda, approach, slack: 0f)) return true;
        }

        approach = from;
        crampedStalks.Add(field.GetStalkId(stalk));
        return false;
    }

    /// <summary>
    /// The props reach no deeper into its body at the gnaw spot than the slack. The spot is taken on the ground there, which tilts
    /// the panda once it stands there, and not on the ground under the panda that asks, which may stand anywhere, as one does that
    /// searches: the tilt moves the spot by centimetres. What is found here holds wherever the panda that asks stands, but not for
    /// every panda: its size still sets how far its muzzle reaches, and so where its spot is.
    /// </summary>
    private bool HasRoomToGnaw(StalkHandle stalk, PandaController panda, Vector3 from, float slack)
    {
        var level = GetGnawSpot(stalk, from, panda.Animator, Vector3.Up);
        var most = MathF.Max(from.Y, level.Y) + settings.ObstacleStepHeight;
        panda.GetGroundHeight(level, most, out var ground);
        var spot = GetGnawSpot(stalk, from, panda.Animator, ground);
        var feet = spot with { Y = panda.GetGroundHeight(spot, most, out _) };
        return !grid.IsBodyInProp(feet, settings.BodyRadius - slack);
    }

    private static Vector3 OnAxis(BakedStalk stalk, float height) => stalk.Position + new Vector3(stalk.Lean.X, 1f, stalk.Lean.Y) * height;

    /// <summary>The result comes back through the brain's pass, now or in a later frame.</summary>
    public void CutStalk(PandaBrain brain, StalkHandle stalk, bool isStump, Vector3 direction)
    {
        if (cutter is not { CanCut: true }) return;

        var point = GetGnawPoint(stalk);
        var strike = new CutStrike { Stalk = stalk, IsStump = isStump, Point = point, PlaneNormal = Vector3.Up, Direction = direction };
        cutter.BeginPass(brain.CutPass, cutter.GetCutCost(field.GetStalk(stalk).Age));
        cutter.Enqueue(brain.CutPass, strike);
        cutter.Process();
    }

    public void OnPandaBite(PandaController panda, StalkHandle stalk, int crunchStep)
    {
        var (forward, mouth) = (panda.Node.Forward, panda.MouthPosition);
        fieldManager.AddWobble(stalk, forward.XZ * settings.BiteWobble);
        gameContext.VfxManager?.Emit(EVfx.PandaChips, mouth, Vector3.Up - forward, fieldManager.GetStalkColor(stalk), settings.ChipsPerBite);
        AudioManager.Instance?.PlayEvent(settings.CrunchSound, mouth, crunchStep);
    }

    public void OnPandaFelledStalk(PandaController panda) => panda.PlaySound(settings.CheerSound);

    /// <summary>Whether a piece has lain long enough, and far enough from the player, to be anyone's.</summary>
    public bool IsLoose(SegmentPickup pickup, Vector3 position) =>
        !pickup.IsDynamic && Clock.Time - pickup.SpawnTime >= settings.LoosePieceMinAge
        && Vector3.FlatDistance(position, PlayerPosition) >= settings.LoosePiecePlayerDistance;

    public bool TryCollectPiece(PandaController panda, bool isLooseOnly)
    {
        foreach (var pickup in GetPickups(panda.Node.Position, settings.CollectRadius))
        {
            if ((isLooseOnly && !IsLoose(pickup, pickup.Node.Position)) || !cutPieceManager.TryClaimPickup(pickup)) continue;

            panda.Catch(pickup);
            return true;
        }

        return false;
    }

    /// <summary>Of the pieces around the origin, the one nearest to <paramref name="from"/>.</summary>
    public bool TryFindPiece(Vector3 origin, Vector3 from, bool isLooseOnly, out Vector3 position, out bool isAnythingFalling)
    {
        position = default;
        var nearest = float.PositiveInfinity;
        foreach (var pickup in GetPickups(origin, settings.CollectSearchRadius))
        {
            var place = pickup.Node.Position;
            var distance = Vector3.FlatDistanceSquared(place, from);
            if (distance < nearest && (!isLooseOnly || IsLoose(pickup, place)) && CanGoFor(place)) (position, nearest) = (place, distance);
        }

        isAnythingFalling = !isLooseOnly && IsAnythingFalling(origin, settings.CollectSearchRadius);
        return float.IsFinite(nearest);

        // It walks straight at a piece, so one behind a rock is left to be fetched later, by a path that ends beside it. One that
        // lies in a rock or in the pool is never fetched.
        bool CanGoFor(Vector3 place) =>
            !grid.HasProp(grid.GetCell(place)) && (grid.GetCell(place) == grid.GetCell(origin) || grid.HasLineOfSight(from, place, ignoresBamboo: true));
    }

    public float GetPileExtent(Vector3 from) => deposit?.GetPileExtent(from) ?? 0f;

    /// <summary>How near to the deposit point a panda coming from there unloads.</summary>
    public float GetDepositDistance(Vector3 from) => GetUnloadDistance(GetPileExtent(from));

    public bool IsHome(Vector3 position) => GetHutDistance(position) <= settings.HomeRadius + GetPileExtent(position);

    public bool TryDepositPiece(PandaController panda) => deposit?.TryDepositFromPanda(panda.Node.Position) ?? false;

    /// <summary>Only when neither its going nor its coming would be noticed.</summary>
    public bool TryTeleportHome(PandaController panda)
    {
        var direction = Vector3.FromYaw(Rng.Range(0f, 360f));
        var landing = DepositPoint + direction * (GetDepositDistance(DepositPoint + direction) * TeleportDistanceShare);
        if (IsWatched(panda.Node.Position) || IsWatched(landing)) return false;

        panda.Teleport(landing, Rng.Range(0f, 360f));
        return true;
    }

    private bool IsWatched(Vector3 place) => Vector3.FlatDistance(place, PlayerPosition) < settings.TeleportMinPlayerDistance || IsOnScreen(place);

    private float GetUnloadDistance(float pileExtent) => MathF.Max(settings.DepositDistance, pileExtent + settings.DepositEdgeMargin);

    /// <summary>The list is reused by the next call.</summary>
    private List<SegmentPickup> GetPickups(Vector3 center, float radius)
    {
        cutPieceManager.GetPickupsInCircle(center, radius, pickupBuffer);
        return pickupBuffer;
    }

    private bool IsAnythingFalling(Vector3 center, float radius)
    {
        var (pieces, tops) = (cutPieceManager.ActivePieces, cutPieceManager.FloppedTops);
        for (var i = 0; i < pieces.Count; i++)
        {
            if (Vector3.FlatDistance(pieces[i].Node.Position, center) <= radius) return true;
        }

        for (var i = 0; i < tops.Count; i++)
        {
            if (Vector3.FlatDistance(field.GetStalk(tops[i].Stalk).Position, center) <= radius) return true;
        }

        return false;
    }
}
