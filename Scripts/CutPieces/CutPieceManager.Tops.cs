/*
 * Keeps the tops that hang from snapped stalks and turns them into segments. SnapTop marks a top
 * as flopped in the field and lists it with a release time and, if its fall is stopped, a land
 * time. Each frame ReleaseDueTops plays the landings and releases what is due, within a budget,
 * while TryKnockTop and ReleaseFloppedTop can release a top sooner. All three end in ReleaseTop,
 * which reads the drawn shape before it clears the flop. Tops too short to flop, and sections cut
 * off a stump, skip the list and go through ReleaseSection.
 */
using Lusoveld.Audio;
using Lusoveld.Bamboo;
using Lusoveld.Feel;

namespace Lusoveld.CutPieces;

// Young stalks: the top snaps and flops over, drawn by the field, and turns into segments after a beat.
public sealed partial class CutPieceManager
{
    private const int InitialTopCapacity = 256;

    private static readonly ProfileMarker ReleaseTopMarker = ProfileMarker.Named("CutPieces.ReleaseTop");

    private readonly List<FloppedTop> floppedTops = new(InitialTopCapacity);

    /// <summary>In the order they snapped.</summary>
    public IReadOnlyList<FloppedTop> FloppedTops => floppedTops;

    /// <summary>
    /// The pass id is stored with the top, so that TryKnockTop can tell the sweep that snapped it
    /// from a later one. Without snap settings nothing is snapped, which is why code that handles
    /// listed tops can take the settings as present.
    /// </summary>
    public void SnapTop(StalkHandle handle, Vector3 swingDirection, int passId)
    {
        if (!canSpawn || snapSettings is null)
            return;

        BakedStalk stalk = field.GetStalk(handle);
        float bottom = field.GetStumpHeight(handle), top = ageSettings.GetHeight(stalk.Age);
        if (top - bottom < snapSettings.minTopLength)
        {
            // Too short to flop, so it becomes segments at once, with no flop in the field and no
            // entry in the list.
            ReleaseSection(handle, bottom, top, wasWalkable: false);
            return;
        }

        // A swing straight up or down leaves next to nothing once flattened, so the stalk's own
        // rotation supplies a unit direction instead.
        Vector3 direction = swingDirection.Flat;
        if (direction.LengthSquared() < MinSqrDirection)
            direction = new Vector3(MathF.Sin(stalk.YRotation), 0f, MathF.Cos(stalk.YRotation));
        fieldManager.SetFlopped(handle, Quaternion.Euler(0f, Rng.Range(-1f, 1f) * snapSettings.directionJitter, 0f) * direction);

        // Infinity keeps the landing check in ReleaseDueTops false for a top whose flop nothing
        // stops. Otherwise the tip lands after the fall time of its length plus the tip's lag.
        float landTime = fieldManager.IsFlopStopped(handle)
            ? Clock.Time + StalkFlop.GetFallTime(snapSettings, stalk.YRotation, top - bottom) + snapSettings.tipLag
            : float.PositiveInfinity;
        // The random beat spreads out the release of tops that one sweep snapped together.
        floppedTops.Add(new FloppedTop(handle, Clock.Time + Rng.Range(snapSettings.beat.X, snapSettings.beat.Y), landTime, passId));
    }

    /// <summary>Knocks a hanging top loose, unless this is the very sweep that snapped it.</summary>
    public bool TryKnockTop(StalkHandle handle, int passId)
    {
        if (!TryFindTop(handle, out int index) || floppedTops[index].LastPassId == passId)
            return false;

        ReleaseTop(index);
        return true;
    }

    /// <summary>
    /// Does nothing if the stalk has no listed top.
    /// </summary>
    public void ReleaseFloppedTop(StalkHandle handle)
    {
        if (TryFindTop(handle, out int index))
            ReleaseTop(index);
    }

    /// <summary>Turns what lies between a young stump's fresh cut and its previous one straight into segments.</summary>
    public void ReleaseStumpSection(StalkHandle handle, Vector4 previousPlane, bool wasWalkable)
    {
        // A previous plane whose Y is zero or less is passed over, so such a stump yields no
        // section.
        if (canSpawn && previousPlane.Y > 0f)
            ReleaseSection(handle, field.GetStumpHeight(handle), GetAxisHeight(previousPlane), wasWalkable);
    }

    /// <summary>
    /// When nothing matches, index ends up equal to the count, so it may be used only after a true
    /// result.
    /// </summary>
    private bool TryFindTop(StalkHandle handle, out int index)
    {
        for (index = 0; index < floppedTops.Count; index++)
        {
            if (floppedTops[index].Stalk == handle)
                return true;
        }

        return false;
    }

    private void ReleaseDueTops()
    {
        // Without snap settings the budget is zero and the loop never runs, which also keeps
        // PlayLanding from meeting null settings.
        int budget = snapSettings?.maxReleasesPerFrame ?? 0;
        bool hasLandSound = false;
        // The index moves on only past a top that stays, because ReleaseTop removes the entry and
        // the next one slides into its place. With a budget of 2 and five due tops, index 0 is
        // released twice and the other three wait for later frames.
        for (int i = 0; i < floppedTops.Count && budget > 0;)
        {
            FloppedTop top = floppedTops[i];
            bool isFlopped = field.IsFlopped(top.Stalk);
            if (isFlopped && Clock.Time >= top.LandTime)
            {
                // Infinity marks the landing as done, so that it plays once however long the top
                // goes on hanging.
                floppedTops[i] = top with { LandTime = float.PositiveInfinity };
                PlayLanding(top.Stalk, ref hasLandSound);
            }

            // A top that the field no longer shows as flopped doesn't wait for its release time.
            // It falls through to ReleaseTop, which just drops the entry.
            if (isFlopped && Clock.Time < top.ReleaseTime)
            {
                i++;
                continue;
            }

            ReleaseTop(i);
            budget--;
        }
    }

    /// <summary>Every tip raises dust, but all that land in one frame share one sound.</summary>
    private void PlayLanding(StalkHandle handle, ref bool hasLandSound)
    {
        fieldManager.GetFloppedTopAxis(handle, out _, out Vector3 tip);
        gameContext.VfxManager?.Emit(EVfx.StumpDust, tip, Vector3.Up, cutFeelSettings.WalkableStumpDustColor, snapSettings!.dustPerLanding);
        if (!hasLandSound)
            PlayStalkSound(snapSettings!.landSound, handle, tip);
        hasLandSound = true;
    }

    private void ReleaseTop(int index)
    {
        StalkHandle handle = floppedTops[index].Stalk;
        // Removed before the check, so that an entry whose flop has already been cleared leaves
        // the list too, without yielding segments.
        floppedTops.RemoveAt(index);
        if (!field.IsFlopped(handle))
            return;

        using var sample = ReleaseTopMarker.Measure();
        // Axis, segment count, colour and curl are all read while the stalk is still flopped.
        // ClearFlopped has to come after AddTopSegments, which samples points along the drawn top.
        fieldManager.GetFloppedTopAxis(handle, out Vector3 hinge, out Vector3 tip);
        GetTopSegments(handle, out int count, out float bottom, out float top);
        Color color = fieldManager.GetStalkColor(handle);
        AddTopSegments(handle, count, bottom, top, color);
        fieldManager.ClearFlopped(handle);

        EmitBreakDust(hinge, tip);
        gameContext.VfxManager?.Emit(EVfx.CutLeaves, (hinge + tip) / 2f, Vector3.Down, color, snapSettings!.leavesPerRelease);
        PlayStalkSound(snapSettings!.releaseSound, handle, hinge);
        AnnounceSegments(count);
    }

    private void GetTopSegments(StalkHandle handle, out int count, out float bottom, out float top)
    {
        float age = field.GetStalk(handle).Age;
        bottom = field.GetStumpHeight(handle);
        // Never below the stump height, so the length used for the yield can't be negative.
        top = MathF.Max(bottom, ageSettings.GetHeight(age));
        count = GetSegmentCount(GetPaidYield(handle, age, top - bottom, bottom, wasWalkable: false));
    }

    private void ReleaseSection(StalkHandle handle, float bottom, float top, bool wasWalkable)
    {
        BakedStalk stalk = field.GetStalk(handle);
        int count = GetSegmentCount(GetPaidYield(handle, stalk.Age, top - bottom, bottom, wasWalkable));
        // The lean at height 1 serves as the offset per metre, so multiplying it by a height gives
        // the point on the stalk at that height.
        var axis = stalk.Lean.AtHeight(1f);
        AddSegments(handle, stalk.Position + axis * bottom, stalk.Position + axis * top, count, bottom, top, GetPieceColor(handle, wasWalkable));
        AnnounceSegments(count);
    }

    /// <summary>Lays segments out from start to end, as thick as the stalk was between the heights bottom and top.</summary>
    private void AddSegments(StalkHandle handle, Vector3 start, Vector3 end, int count, float bottom, float top, Color color)
    {
        float age = field.GetStalk(handle).Age;
        float length = GetSegmentLength(top - bottom, count);
        GetTaper(handle, out float baseRadius, out float radiusTaper);
        // Start and end that nearly coincide give no direction to turn towards, so the segments
        // then stay upright.
        Quaternion rotation = Vector3.DistanceSquared(start, end) > MinSqrDirection
            ? Quaternion.FromTo(Vector3.Up, end - start) : Quaternion.Identity;
        for (int i = 0; i < count; i++)
        {
            float along = GetMiddleOf(i, count);
            float radius = CutPiece.GetRadius(baseRadius, radiusTaper, float.Lerp(bottom, top, along));
            AddPickup(Vector3.Lerp(start, end, along), rotation, length, radius, age, color, canScatter: true, Vector3.Zero, Vector3.Zero);
        }
    }

    /// <summary>Lays segments along the drawn top, which curls, each clear of the ground that the curl rests on.</summary>
    private void AddTopSegments(StalkHandle handle, int count, float bottom, float top, Color color)
    {
        float age = field.GetStalk(handle).Age;
        float length = GetSegmentLength(top - bottom, count);
        GetTaper(handle, out float baseRadius, out float radiusTaper);
        for (int i = 0; i < count; i++)
        {
            // Each segment is turned along the chord of its own share of the curl: with 4
            // segments, number 1 runs from 0.25 to 0.5 of the top.
            Vector3 lower = fieldManager.GetFloppedTopPoint(handle, (float)i / count);
            Vector3 upper = fieldManager.GetFloppedTopPoint(handle, (i + 1f) / count);
            Quaternion rotation = Vector3.DistanceSquared(lower, upper) > MinSqrDirection
                ? Quaternion.FromTo(Vector3.Up, upper - lower) : Quaternion.Identity;
            float along = GetMiddleOf(i, count);
            float radius = CutPiece.GetRadius(baseRadius, radiusTaper, float.Lerp(bottom, top, along));
            // Half the segment along its own axis, together with its radius, tells the lift how
            // far the segment reaches from its middle.
            Vector3 middle = LiftClearOfGround(fieldManager.GetFloppedTopPoint(handle, along), rotation * Vector3.Up * (length / 2f), radius);
            AddPickup(middle, rotation, length, radius, age, color, canScatter: true, Vector3.Zero, Vector3.Zero);
        }
    }

    private void PlayStalkSound(AudioEventPreset? preset, StalkHandle handle, Vector3 position)
    {
        float age = field.GetStalk(handle).Age;
        AudioManager.Instance?.PlayEvent(preset, position, 0, cutFeelSettings.GetAgeVolume(age), cutFeelSettings.GetAgePitch(age));
    }

    /// <summary>A top hanging from its stump. Times are game time; the land time is infinite once it has landed, or if it never will.</summary>
    public readonly record struct FloppedTop(StalkHandle Stalk, float ReleaseTime, float LandTime, int LastPassId);
}
