/*
 * Turns the body's real movement into footstep sounds, stump events and shoves. OnFrame calls
 * AdvanceFootsteps, then UpdateStumpStep, only in frames where the body moved and ended grounded,
 * so stride and stump timer both stand still in the air. The shove runs in the physics step and
 * reads the HorizontalSpeed that the last frame left. The stump search refills stalkBuffer, which
 * the stalk collision code fills too, so its contents hold only until the next query.
 */
using Lusoveld.Audio;
using Lusoveld.Bamboo;
using Lusoveld.Engine.Physics;
using Lusoveld.Grass;

namespace Lusoveld.Player;

// What happens underfoot: footsteps, stumps, and loose pieces shoved aside.
public sealed partial class PlayerMovementModule
{
    private const int MaxPushedPieces = 16;
    private const float MinPushSpeed = 0.1f;

    private readonly Collider[] pieceBuffer = new Collider[MaxPushedPieces];
    private GrassDensityMap? grassDensityMap;
    private float strideDistance;
    private float stumpStepTimer;
    private StalkHandle? lastStump;

    public event Action<StalkHandle>? OnStumpStepped;

    protected override void OnPhysicsStep()
    {
        if (!isInitialized || HorizontalSpeed < MinPushSpeed || settings.PieceLayers.IsEmpty) return;

        var center = Node.Position + Vector3.Up * settings.PiecePushRadius;
        var count = PhysicsWorld.OverlapSphere(center, settings.PiecePushRadius, settings.PieceLayers, pieceBuffer);
        foreach (var collider in pieceBuffer.AsSpan(0, count))
        {
            if (collider.Body is not { IsKinematic: false } piece) continue;
            var away = (piece.CenterOfMass - Node.Position).Flat;
            // A piece centred within a centimetre of the body's axis gives no usable direction, so
            // it goes forward.
            var direction = (away.LengthSquared() < MinSquaredLength ? Node.Forward : away).Normalized;
            piece.Accelerate(direction * (settings.PiecePushAcceleration * SpeedRatio));
        }
    }

    private void AdvanceFootsteps(float distance)
    {
        strideDistance += distance;
        if (strideDistance < settings.StrideLength) return;
        // Keeps the overshoot so that steps stay evenly spaced: with a stride of 2, reaching 2.3
        // leaves 0.3. A frame that spans several strides still plays one sound.
        strideDistance = Scalar.Wrap(strideDistance, settings.StrideLength);

        var (walking, sprinting) = ChooseFootsteps();
        PlaySound(IsSprinting ? sprinting ?? walking : walking);
    }

    private (AudioEventPreset? Walking, AudioEventPreset? Sprinting) ChooseFootsteps()
    {
        var isWading = streamWater is not null && streamWater.TryGetWater(Node.Position, out var water)
            && water.Depth >= settings.WaterFootstepMinDepth;
        if (isWading && settings.WaterFootstepSound is not null) return (settings.WaterFootstepSound, settings.WaterSprintFootstepSound);

        // Without a density map the comparison with null is false, and the default sounds are
        // used.
        var isInGrass = grassDensityMap?.GetDensity(Node.Position) >= settings.GrassDensityThreshold;
        if (isInGrass && settings.GrassFootstepSound is not null) return (settings.GrassFootstepSound, settings.GrassSprintFootstepSound);

        return (settings.FootstepSound, settings.SprintFootstepSound);
    }

    private void UpdateStumpStep(float deltaTime)
    {
        stumpStepTimer -= deltaTime;
        var stump = FindStumpUnderfoot();
        if (stump == lastStump) return;

        // Stored before the timer check, so a stump reached during the interval stays silent until
        // the body steps off it and back on.
        lastStump = stump;
        if (stump is null || stumpStepTimer > 0f) return;
        stumpStepTimer = settings.StumpStepInterval;
        OnStumpStepped?.Invoke(stump.Value);
    }

    private StalkHandle? FindStumpUnderfoot()
    {
        if (fieldManager?.Field is not { } field) return null;
        field.QueryCircle(Node.Position, settings.StumpStepRadius, stalkBuffer, EStalkQuery.Cut);
        foreach (var stump in stalkBuffer)
        {
            if (!fieldManager.IsStumpGone(stump)) return stump;
        }

        return null;
    }
}
