/*
 * Applies a swing's side effects, one arc slice at a time. Sweep calls StrikeGrass before the cuts
 * are resolved, and KickPickups, SplashWater and ScarGround afterwards, unless the blade was
 * stopped. Samples lie at fixed shares of the whole arc and each share belongs to one slice, so
 * the frame rate does not change how many there are. The splash and ground flags and the scar
 * stroke last across the slices of a swing, and BeginSwing resets them.
 */
using Lusoveld.CutPieces;
using Lusoveld.Engine.Physics;
using Lusoveld.Feel;
using Lusoveld.Water;

namespace Lusoveld.Player;

// What a swing does besides cutting: it bends the grass, kicks loose segments, splashes the stream and scars the ground.
public sealed partial class PlayerKatanaModule
{
    /// <summary>
    /// Caps the trauma of one slice, not of the whole swing.
    /// </summary>
    private const float MaxKickTrauma = 0.15f;
    /// <summary>
    /// Widens the search because TryReach accepts a centre as far away as the reach plus the
    /// pickup's own radius.
    /// </summary>
    private const float KickSearchMargin = 0.5f;
    /// <summary>
    /// On an arc of 120 degrees, 4 degrees make a step of about 0.033 of the arc.
    /// </summary>
    private const float WaterSampleDegrees = 4f;
    private const float WaterCheckDepth = 0.05f;
    private const float GroundSampleDegrees = 4f;

    /// <summary>Shares of the reach at which the blade is tested for water, since its tip may be in the far bank.</summary>
    private static readonly float[] WaterProbeShares = [1f, 0.75f, 0.5f];

    /// <summary>
    /// Reused by every slice to avoid allocating a list in each frame of a swing.
    /// </summary>
    private readonly List<SegmentPickup> pickupBuffer = new(256);
    private GroundScarStroke groundScar;
    private bool hasSplashed;
    private bool hasBitGround;

    private void StrikeGrass(in ArcSlice slice)
    {
        int count = cutFeelSettings.GrassStrikesPerSwing;
        for (int i = 0; i < count; i++)
        {
            // Strikes sit at the middle of equal parts: a count of 4 gives 0.125, 0.375, 0.625 and
            // 0.875, of which a slice from 0.3 to 0.7 takes the middle two.
            float share = (i + 0.5f) / count;
            if (!slice.Holds(share))
                continue;

            float angle = slice.GetAngle(share);
            Vector3 point = slice.Plane.Origin + slice.Plane.GetBladeDirection(angle) * (Reach * cutFeelSettings.GrassStrikeDistance);
            Vector2 push = slice.Plane.GetMotion(angle).XZ * (cutFeelSettings.GrassStrikeBend * swing.Definition.Weight);
            fieldManager!.AddGrassStrike(point, cutFeelSettings.GrassStrikeRadius, push);
        }
    }

    private void KickPickups(in ArcSlice slice)
    {
        float band = cutFeelSettings.KickBand;
        if (cutPieceManager is null || band <= 0f)
            return;

        int kicked = 0;
        float reach = Reach;
        cutPieceManager.GetPickupsInCircle(slice.Plane.Origin, reach + band + KickSearchMargin, pickupBuffer);
        foreach (SegmentPickup pickup in pickupBuffer)
        {
            Vector3 position = pickup.Node.Position;
            // The band is measured to either side of the sweep plane, so its full thickness is
            // twice the setting.
            bool isInBand = MathF.Abs(Vector3.Dot(slice.Plane.Normal, position - slice.Plane.Origin)) <= band;
            // The tests short-circuit, so TryKick, which has side effects, runs only for a pickup
            // within reach. The order is a share of the arc, which gives the blade's motion at the
            // moment of contact.
            if (isInBand && TryReach(slice, position, pickup.Radius, reach, out float order)
                && TryKick(pickup, slice.Plane.GetMotion(slice.GetAngle(order))))
                kicked++;
        }

        if (kicked > 0)
            cameraModule?.AddHitTrauma(MathF.Min(cutFeelSettings.TraumaPerKick * kicked, MaxKickTrauma));
    }

    private bool TryKick(SegmentPickup pickup, Vector3 direction)
    {
        Vector3 velocity = Vector3.Up * cutFeelSettings.KickUpSpeed + direction * cutFeelSettings.KickSwingSpeed;
        // The scatter scales with speed: at 5 units per second and a spread of 0.2, the velocity
        // shifts by at most 1.
        velocity += Rng.InsideUnitSphere * (velocity.Length() * cutFeelSettings.KickSpread);
        // A refused kick emits no splinters and does not count towards the trauma.
        if (!cutPieceManager!.TryKickPickup(pickup, velocity, Rng.OnUnitSphere * (cutFeelSettings.KickSpin * Scalar.DegToRad)))
            return false;

        vfxManager?.Emit(EVfx.CutSplinters, pickup.Node.Position, direction, pickup.Color, cutFeelSettings.SplintersPerKick);
        return true;
    }

    private void SplashWater(in ArcSlice slice)
    {
        if (streamWater is null)
            return;

        foreach (float share in slice.Sample(WaterSampleDegrees))
        {
            float angle = slice.GetAngle(share);
            if (!TryGetWaterLine(streamWater, slice.Plane.Origin, slice.Plane.GetBladeDirection(angle) * Reach, out Vector3 point))
                continue;

            // The first contact of the swing plays the sound and uses the splash count; later
            // samples only add spray.
            if (!hasSplashed)
                PlaySound(cutFeelSettings.WaterHitSound, point);
            int count = hasSplashed ? cutFeelSettings.WaterSprayCount : cutFeelSettings.WaterSplashCount;
            Vector3 direction = Vector3.Up + slice.Plane.GetMotion(angle) * cutFeelSettings.WaterSplashLean;
            vfxManager?.Emit(EVfx.WaterSplash, point, direction, cutFeelSettings.WaterSplashColor, count);
            hasSplashed = true;
        }
    }

    /// <summary>Finds where a blade that comes from above goes into the stream.</summary>
    private static bool TryGetWaterLine(StreamWater stream, Vector3 origin, Vector3 blade, out Vector3 point)
    {
        point = default;
        foreach (float share in WaterProbeShares)
        {
            if (!stream.TryGetWater(origin + blade * share, out StreamWaterSample water))
                continue;
            // The blade must point down from at or above the surface. This also keeps the division
            // below from meeting a zero.
            if (blade.Y >= 0f || origin.Y < water.SurfaceHeight)
                return false;

            // From a height of 1.6 to a surface at 0.4 with a blade Y of -2, the crossing lies at
            // -1.2 / -2 = 0.6 of the blade.
            point = origin + blade * ((water.SurfaceHeight - origin.Y) / blade.Y);
            // The probe only proved water further along the blade, so the crossing itself is
            // tested just below the surface.
            return stream.TryGetWater(point + Vector3.Down * WaterCheckDepth, out _);
        }

        return false;
    }

    private void ScarGround(in ArcSlice slice)
    {
        if (groundScarManager is not { IsReady: true, Settings: { } scars } || groundMask.IsEmpty)
            return;

        foreach (float share in slice.Sample(GroundSampleDegrees))
        {
            float angle = slice.GetAngle(share);
            if (!TryGetGroundLine(slice.Plane.Origin, slice.Plane.GetBladeDirection(angle), out RayHit hit))
            {
                // Breaks the stroke, so that the next bite is not joined to the last one across
                // the gap.
                groundScar.HasPoint = false;
                continue;
            }

            // The stroke is passed by reference because its state must carry over to the next
            // sample and the next slice.
            groundScarManager.AddPoint(ref groundScar, hit.Point, hit.Normal, scars.SwingWidth, Color.Black, scars.MaxSegmentLength);
            if (!hasBitGround)
                PlaySound(scars.SwingHitSound, hit.Point);
            Vector3 direction = hit.Normal + slice.Plane.GetMotion(angle) * scars.SwingDirtLean;
            vfxManager?.Emit(EVfx.GroundDirt, hit.Point, direction, scars.DirtColor, hasBitGround ? scars.SwingSprayCount : scars.SwingBurstCount);
            // Set last, since the sound and the particle count above depend on whether this is the
            // first bite.
            hasBitGround = true;
        }
    }

    /// <summary>Finds where the blade bites into dry ground.</summary>
    private bool TryGetGroundLine(Vector3 origin, Vector3 direction, out RayHit hit) =>
        PhysicsWorld.CastRay(origin, direction, Reach, groundMask, out hit)
        && hit.Collider.IsTerrain
        && !(streamWater is not null && streamWater.TryGetWater(hit.Point, out StreamWaterSample water) && water.SurfaceHeight > hit.Point.Y);
}
