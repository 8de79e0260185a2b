using Lusoveld.Engine.Physics;
using Lusoveld.Feel;
using Lusoveld.Water;

namespace Lusoveld.Abilities;

// How high the disc flies: it follows the ground, and skips over the stream.
public sealed partial class KatanaThrowController
{
    private const float GroundRayHeight = 3f;
    private const float GroundRayLength = 30f;
    private const float MaxClimbPerMeter = 3f;
    private const float FallbackRayHeight = 200f;
    private const float WaterProbeLift = 0.05f;

    /// <summary>Metres over the terrain that the blade never rises to on its way back, over a roof or a post's top.</summary>
    private const float HighestBackOverTerrain = 2.5f;

    /// <summary>Metres a floor rises over a level metre at most: the slope of a face that still counts as one.</summary>
    private static readonly float MaxFloorRise = MathF.Sqrt(1f - GroundNormalY * GroundNormalY) / GroundNormalY;

    private float groundY;

    /// <summary>The terrain's own height at the last ground found, below any prop's top that was taken for the ground there.</summary>
    private float terrainY;
    private Vector3 groundNormal = Vector3.Up;
    private bool isOnWater;

    /// <summary>The last ground found was a prop's top.</summary>
    private bool isOverProp;

    /// <summary>The height is still easing toward the ground's after a prop's top or a climb, and changes only as fast as it may.</summary>
    private bool isEasing;
    private int skipIndex;
    private float skipDistance;

    /// <summary>Skips that the step sampled last made, which touch the water at <see cref="skipSurface"/> once the step is taken.</summary>
    private int untouchedSkips;
    private Vector3 skipSurface;

    /// <summary>Metres by which the current skip has lifted the disc above the water.</summary>
    private float hopHeight;

    /// <summary>Each skip is this share of the first, in length and in height.</summary>
    private float SkipShare => MathF.Pow(settings.SkipDecay, skipIndex);

    /// <summary>0 once the skips have died away.</summary>
    private float SkipLength => settings.SkipLength * SkipShare is var length && length >= settings.MinSkipLength ? length : 0f;

    private void PlaceAtLaunch()
    {
        groundY = context.Body.Position.Y;
        groundNormal = Vector3.Up;
        (isOnWater, hopHeight, isOverProp, isEasing, untouchedSkips) = (false, 0f, false, false, 0);
        position = context.Body.Position + heading * settings.LaunchOffset;
        position.Y = SampleGround(position) + settings.FlightHeight;
        launchDistance = settings.LaunchOffset;
    }

    /// <summary>
    /// The height that the disc flies at over a point a step on, over the ground or skipping on the water, before any easing. The
    /// skips that the step makes touch the water only once it is taken: see <see cref="TouchSkippedWater"/>.
    /// </summary>
    private float GetHeightOver(Vector3 target, float step)
    {
        float ground = SampleGround(target);
        if (context.StreamWater is { } stream && stream.TryGetWater(target with { Y = ground + WaterProbeLift }, out StreamWaterSample water))
        {
            hopHeight = Skip(target with { Y = water.SurfaceHeight }, step);
            return water.SurfaceHeight + settings.SkimHeight + hopHeight;
        }

        (isOnWater, hopHeight) = (false, 0f);
        return ground + settings.FlightHeight;
    }

    /// <summary>
    /// Onto a prop's top and off it again, the height changes no faster than the disc climbs over ground, so that it neither leaps
    /// up a step nor drops off a rock's back, onto the ground or onto the water. However long the frame, it never changes by more
    /// than the flight height in one, which at a low frame rate and full speed is the stricter rule. Over bare ground it follows the
    /// ground as it is, except while it blends into the hand's height.
    /// </summary>
    /// <param name="isBlending">Blending into the hand's height, which is the blade's own rise and eases over bare ground too.</param>
    private float Ease(float height, float step, bool isBlending = false)
    {
        if (!isOverProp && !isEasing && !isBlending)
            return height;

        float most = MostChange(step);
        float eased = Math.Clamp(height, position.Y - most, position.Y + most);
        isEasing = isOverProp || eased != height;
        return eased;
    }

    /// <summary>Metres by which the height may change over a step where it eases.</summary>
    private float MostChange(float step) => MathF.Min(MaxClimbPerMeter * step, settings.FlightHeight);

    /// <summary>Carries the skipping on by a step, and returns the height of the hop.</summary>
    private float Skip(Vector3 surface, float step)
    {
        groundNormal = Vector3.Up;
        if (!isOnWater)
        {
            (isOnWater, skipIndex, skipDistance) = (true, 0, 0f);
            (untouchedSkips, skipSurface) = (untouchedSkips + 1, surface);
            return 0f;
        }

        for (skipDistance += step; SkipLength > 0f && SkipLength <= skipDistance; skipIndex++)
        {
            skipDistance -= SkipLength;
            (untouchedSkips, skipSurface) = (untouchedSkips + 1, surface);
        }

        float along = SkipLength > 0f ? skipDistance / SkipLength : 0f;
        return 4f * settings.SkipHeight * SkipShare * along * (1f - along);
    }

    /// <summary>The step sampled last is taken: each skip that it made touches the water, with its sound and its splash.</summary>
    private void TouchSkippedWater()
    {
        for (; untouchedSkips > 0; untouchedSkips--)
            TouchWater(skipSurface);
    }

    private void TouchWater(Vector3 surface)
    {
        PlaySound(settings.SkipSound, surface);
        Vector3 direction = Vector3.Up + moveDirection * settings.SkipSplashLean;
        vfxManager?.Emit(EVfx.WaterSplash, surface, direction, settings.SkipSplashColor, settings.SkipSplashCount);
    }

    /// <summary>Over nothing at all, the last ground found holds.</summary>
    private float SampleGround(Vector3 point)
    {
        LayerMask groundMask = fieldManager!.FieldData!.Settings.groundMask;
        float run = (point - position).Flat.Length();
        float climb = MaxClimbPerMeter * run;
        Vector3 above = point with { Y = MathF.Max(position.Y, groundY) + GroundRayHeight + climb };

        float reach = MathF.Max(position.Y, groundY + settings.FlightHeight) + MaxFloorRise * run;
        float length = GroundRayLength + climb;
        if (PhysicsWorld.CastRay(above, Vector3.Down, length, groundMask, out RayHit hit)
            || PhysicsWorld.CastRay(above + Vector3.Up * FallbackRayHeight, Vector3.Down, FallbackRayHeight + length, groundMask, out hit))
            (groundY, groundNormal) = (hit.Point.Y, hit.Normal);

        // Flying back it has its way out to follow past anything taller, so no top counts that would lift it too high.
        terrainY = groundY;
        if (phase == EThrowPhase.Return)
            reach = MathF.Min(reach, terrainY + HighestBackOverTerrain - settings.FlightHeight);
        ClimbOntoProp(point with { Y = reach });
        return groundY;
    }

    /// <summary>
    /// The top of a rock or a box is ground to the disc as well: a face that counts as a floor does not stop it, so it must climb it.
    /// Only a top that a floor could have risen to from the disc's height counts; anything higher is a wall, which the check ahead
    /// stops the disc at. Nor does a top count that hangs over the disc, which flies on beneath it.
    /// </summary>
    private void ClimbOntoProp(Vector3 reach)
    {
        float depth = reach.Y - groundY;
        isOverProp = false;
        if (depth > 0f && PhysicsWorld.CastRay(reach, Vector3.Down, depth, propMask, out RayHit hit) && !hit.Collider.IsTerrain
            && !IsOverhead(hit.Point))
            (groundY, groundNormal, isOverProp) = (hit.Point.Y, hit.Normal, true);
    }

    /// <summary>
    /// Whether a top lies above something that hangs over the blade, as a roof or an awning does over one flying beneath it: the
    /// blade could only reach it through the solid below it.
    /// </summary>
    private bool IsOverhead(Vector3 top)
    {
        float rise = top.Y - position.Y;
        return rise > 0f && PhysicsWorld.CastRay(top with { Y = position.Y }, Vector3.Up, rise, propMask, out RayHit hit) && !hit.Collider.IsTerrain;
    }
}
