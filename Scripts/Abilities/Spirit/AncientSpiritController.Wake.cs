/*
 * Marks the world around the flying wave in three ways. PartForest wobbles stalks beside a point
 * of the path, sheds leaves from a few of them and pushes the grass below. CarveGround looks for
 * where each half of the crescent's lower edge enters the terrain and extends one scar per half,
 * so the two strokes must persist from step to step. StrikeGround answers a hit on the ground at
 * once with dust, sound and dirt, but only flags the imprint, which LayImprintWhenDue lays later
 * in the fade. Scarring depends on Scars, and without it the other effects still play.
 */
using Lusoveld.Bamboo;
using Lusoveld.Engine.Physics;
using Lusoveld.Feel;
using Lusoveld.Katana;

namespace Lusoveld.Abilities;

// What the wave leaves behind: a parted forest, torn grass, and scars where its lower edge met the ground.
public sealed partial class AncientSpiritController
{
    /// <summary>A path that is steeper than this leaves the forest alone.</summary>
    private const float MinFlatForward = 0.2f;

    private const float MinSideOffset = 0.01f;
    private const float ForwardPartShare = 0.35f;
    private const float MinLeafNearness = 0.4f;
    private const float LeafHeightShare = 0.8f;
    private const float GroundProbeHeight = 3f;
    private const float GroundProbeLength = 10f;
    private const int EdgeSamples = 8;
    private const float MinEdgeStep = 0.0001f;
    private const float JoinedSteps = 1.5f;
    private const float SprayLean = 0.6f;
    private const float BurstLean = -0.5f;
    private const int GougeSamples = 8;
    private const float GougeTipWidth = 0.25f;
    private const float ImprintProbeHeight = 8f;

    private readonly GroundScarManager? groundScarManager;
    private readonly List<StalkHandle> stalkBuffer = new(256);
    private GroundScarStroke leftScar;
    private GroundScarStroke rightScar;
    private float nextPartDistance;
    private bool isImprintPending;

    /// <summary>
    /// The pulse swells the crescent on top of its growth: with a PulseScale of 0.08, a pulse of 1
    /// draws it 8% larger. Edge points use this size, so scars follow the wave as drawn.
    /// </summary>
    private float DrawnSize => scale * (1f + pulse * settings.PulseScale);
    /// <summary>
    /// Null while the manager is missing or not ready, so one pattern check covers both, and code
    /// past it may use groundScarManager with a null-forgiving mark.
    /// </summary>
    private GroundScarSettings? Scars => groundScarManager is { IsReady: true } ? groundScarManager.Settings : null;

    private void PartForest(Vector3 point)
    {
        Vector2 ahead = plane.Forward.XZ;
        if (ahead.Length() < MinFlatForward)
            return;

        ahead = ahead.Normalized;
        if (settings.PartRadius > 0f && settings.PartWobble > 0f)
            PushStalksAside(fieldManager!, point, ahead);

        // The ray starts 3 m above the point and is 10 m long, so it finds ground down to 7 m
        // below the wave; higher up, the grass is left alone.
        Vector3 above = point + Vector3.Up * GroundProbeHeight;
        if (settings.GrassStrike.X > 0f && PhysicsWorld.CastRay(above, Vector3.Down, GroundProbeLength, groundMask, out RayHit ground))
            fieldManager!.AddGrassStrike(ground.Point, settings.GrassStrike.X, ahead * settings.GrassStrike.Y);
    }

    private void PushStalksAside(BambooFieldManager forest, Vector3 point, Vector2 ahead)
    {
        int shedding = 0;
        forest.QueryCircle(point, settings.PartRadius, stalkBuffer, EStalkQuery.Standing);
        foreach (StalkHandle handle in stalkBuffer)
        {
            BakedStalk stalk = forest.Field!.GetStalk(handle);
            Vector2 offset = (stalk.Position - point).XZ;
            // Taking out the part of the offset that lies along the flight leaves the sideways
            // part, which points away from the path on whichever side the stalk stands.
            Vector2 aside = offset - ahead * Vector2.Dot(ahead, offset);
            float nearness = 1f - Scalar.Clamp01(offset.Length() / settings.PartRadius);
            // A stalk almost exactly on the line has no side to lean to, and its tiny vector could
            // not be normalized reliably below.
            if (aside.Length() < MinSideOffset || nearness <= 0f)
                continue;

            // With a PartWobble of 1.2 and a nearness of 0.5, a stalk gets 0.6 sideways and 0.21
            // forward.
            forest.AddWobble(handle, (ahead * ForwardPartShare + aside.Normalized) * (nearness * settings.PartWobble));
            // At a PartRadius of 4.5, only stalks within about 2.7 m shed leaves. The cap takes
            // them in query order, not nearest first, and those past it still wobble.
            if (nearness < MinLeafNearness || shedding >= settings.PartLeafStalks)
                continue;

            shedding++;
            Vector3 crown = stalk.Position + Vector3.Up * (LeafHeightShare * forest.FieldData!.AgeSettings.GetHeight(stalk.Age));
            vfxManager?.Emit(EVfx.LeafFall, crown, Vector3.Down, forest.GetStalkColor(handle), settings.PartLeaves);
        }
    }

    /// <summary>A point of the crescent's lower edge, where <paramref name="u"/> runs from -1 at the left tip to 1 at the right.</summary>
    private Vector3 GetLowerEdgePoint(float u)
    {
        // Which edge of the band is the lower one depends on how the swing was rolled, so it is
        // chosen from the band's height direction in world space.
        bool isOuterLower = (rotation * AncientSpiritWave.GetHeightDirection(settings.Lean)).Y < 0f;
        return Middle + rotation * (AncientSpiritWave.GetEdgePoint(settings, isOuterLower, u) * DrawnSize);
    }

    private void CarveGround(float step)
    {
        if (Scars is not { } scars || groundMask.IsEmpty)
            return;

        // The join distance grows with the step, so that a long step at a low frame rate does not
        // break the scar into pieces.
        float maxJoin = MathF.Max(scars.MaxSegmentLength, step * JoinedSteps);
        CarveHalf(ref leftScar, -1f, scars, maxJoin);
        CarveHalf(ref rightScar, 1f, scars, maxJoin);
    }

    private void CarveHalf(ref GroundScarStroke stroke, float side, GroundScarSettings scars, float maxJoin)
    {
        // Losing the ground or meeting something other than terrain ends the stroke, so the next
        // contact starts a new one instead of bridging the gap.
        if (!TryFindEdgeContact(side, out RayHit hit) || !hit.Collider.IsTerrain)
            stroke.HasPoint = false;
        else if (groundScarManager!.AddPoint(ref stroke, hit.Point, hit.Normal, scars.WaveTrailWidth, scarGlow * scars.WaveGlow, maxJoin))
            vfxManager?.Emit(EVfx.GroundDirt, hit.Point, hit.Normal + plane.Forward * SprayLean, scars.DirtColor, scars.WaveSprayCount);
    }

    /// <summary>Walks the lower edge from its middle to one tip, until it runs into the ground.</summary>
    private bool TryFindEdgeContact(float side, out RayHit hit)
    {
        Vector3 from = GetLowerEdgePoint(0f);
        for (int i = 1; i <= EdgeSamples; i++)
        {
            // Casting along eight chords follows the curve of the edge, which one straight ray
            // from middle to tip would cut across. The first hit is the contact nearest the
            // middle.
            Vector3 to = GetLowerEdgePoint(side * i / EdgeSamples);
            float length = Vector3.Distance(from, to);
            if (length > MinEdgeStep && PhysicsWorld.CastRay(from, (to - from) / length, length, groundMask, out hit))
                return true;

            from = to;
        }

        hit = default;
        return false;
    }

    private void StrikeGround(Vector3 point, Vector3 normal)
    {
        vfxManager?.Emit(EVfx.StumpDust, point, normal, Color.White, settings.GroundSplinters);
        PlaySound(settings.GroundSound, point);
        if (Scars is not { } scars)
            return;

        // Set only when scars are available, and cleared once the imprint is laid, so one strike
        // lays one imprint.
        isImprintPending = true;
        vfxManager?.Emit(EVfx.GroundDirt, point, normal + plane.Forward * BurstLean, scars.DirtColor, scars.WaveBurstCount);
    }

    /// <summary>A wave that struck the ground leaves its shape there, once it has sunk in a little.</summary>
    private void LayImprintWhenDue()
    {
        // With a FadeTime of 0.4 and a WaveImprintAt of 0.25, the imprint waits until 0.3 s or
        // less of the fade remains.
        if (!isImprintPending || Scars is not { } scars || fadeRemaining > settings.FadeTime * (1f - scars.WaveImprintAt))
            return;

        isImprintPending = false;
        // A local stroke keeps the imprint apart from the two trailing scars. Its 17 samples run
        // from one side to the other, and a sample without terrain breaks it.
        GroundScarStroke stroke = default;
        for (int i = -GougeSamples; i <= GougeSamples; i++)
        {
            float along = (float)i / GougeSamples;
            Vector3 above = GetLowerEdgePoint(scars.WaveGouge.Y * along) + Vector3.Up * ImprintProbeHeight;
            float width = scars.WaveGouge.X * Scalar.Lerp(GougeTipWidth, 1f, AncientSpiritWave.GetTaper(along));
            if (PhysicsWorld.CastRay(above, Vector3.Down, 2f * ImprintProbeHeight, groundMask, out RayHit hit) && hit.Collider.IsTerrain)
                groundScarManager!.AddPoint(ref stroke, hit.Point, hit.Normal, width, scarGlow * scars.WaveGlow, DrawnSize * settings.Width);
            else
                stroke.HasPoint = false;
        }
    }
}
