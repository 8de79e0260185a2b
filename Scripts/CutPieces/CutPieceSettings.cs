using System.Diagnostics.CodeAnalysis;
using Lusoveld.Audio;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.Particles;

namespace Lusoveld.CutPieces;

/// <summary>How cut pieces and segments look, weigh, settle and break. Metres, seconds, kilograms and degrees.</summary>
public sealed class CutPieceSettings : Asset
{
    internal Material? pieceMaterial;
    internal Material? capMaterial;

    /// <summary>Without it no piece carries leaves.</summary>
    internal Material? leavesMaterial;

    internal int piecePoolSize = 48;
    internal int pickupPoolSize = 256;

    /// <summary>Active pieces and moving segments together.</summary>
    internal int maxPhysicsBodies = 200;

    internal float massPerMeter = 1.2f;
    internal float minMass = 0.3f;
    internal float linearDamping = 0.05f;
    internal float angularDamping = 0.4f;

    /// <summary>How long a falling piece still has its stump to tip over.</summary>
    internal float stumpSupportTime = 0.5f;

    /// <summary>Decay rate of the spin about a piece's own axis: a capsule would roll for ever, bamboo doesn't.</summary>
    internal float rollDamping = 18f;

    internal float maxRollSpeed = 60f;

    /// <summary>A collision this fast, after <see cref="minFallTime"/> of falling, makes the piece break sooner.</summary>
    internal float breakImpactSpeed = 12f;

    internal float minFallTime = 0.3f;
    internal float settleSpeed = 0.3f;
    internal float settleAngularSpeed = 45f;
    internal float settleTime = 0.9f;

    /// <summary>A piece within this angle of level counts as lying, and breaks after <see cref="landedBreakDelay"/>.</summary>
    internal float landedAngle = 25f;

    internal float landedBreakDelay = 1.8f;
    internal float maxContactTime = 3.5f;
    internal float maxFallTime = 10f;
    internal Vector2 segmentLengthRange = new(0.25f, 0.6f);
    internal float scatterSpeed = 1.2f;
    internal float pickupSettleTime = 0.6f;
    internal float pickupMass = 0.3f;
    internal int pickupSides = 16;

    /// <summary>Resting segments this close to the player are solid, and stay so for <see cref="pickupPhysicsMargin"/> more.</summary>
    internal float pickupPhysicsRadius = 12f;

    internal float pickupPhysicsMargin = 4f;
    internal int pickupPhysicsTogglesPerFrame = 64;
    internal float minRecutLength = 0.5f;

    /// <summary>How fast the halves of a recut part.</summary>
    internal float separationSpeed = 0.9f;

    internal float separationSpin = 90f;
    internal AudioEventPreset? breakSound;
    internal int breakSplinters = 6;
    internal int breakLeaves = 10;
    internal int breakDust = 9;

    /// <summary>Places along a breaking piece over which its dust is spread.</summary>
    internal int breakDustClouds = 3;

    internal Func<ParticleEmitter>? breakDustEffect;
    internal int breakDustBudget = 72;
    internal float breakDustLift = 0.18f;

    public bool CanSpawn([NotNullWhen(false)] out string? reason)
    {
        reason = pieceMaterial is null || capMaterial is null ? "piece or cap material is not assigned" : null;
        return reason is null;
    }

    /// <summary>Slows and caps the spin about a unit axis, leaving the rest of the rotation alone.</summary>
    public Vector3 DampRoll(Vector3 angularVelocity, Vector3 axis, float deltaTime)
    {
        float roll = Vector3.Dot(angularVelocity, axis);
        float damped = roll * MathF.Exp(-MathF.Max(0f, rollDamping) * MathF.Max(0f, deltaTime));
        float limit = float.DegreesToRadians(MathF.Max(0f, maxRollSpeed));
        return angularVelocity + axis * (Math.Clamp(damped, -limit, limit) - roll);
    }

    public bool ShouldBreak(float restTime, float landedTime, float contactTime, float fallTime, bool hasImpact) =>
        restTime >= settleTime
        || landedTime >= (hasImpact ? settleTime : landedBreakDelay)
        || contactTime >= maxContactTime
        || fallTime >= maxFallTime;
}
