using System.Diagnostics.CodeAnalysis;
using Lusoveld.Audio;
using Lusoveld.Feel;
using Lusoveld.Player;

namespace Lusoveld.Pandas;

public sealed partial class PandaManager
{
    private const float MinViewDistance = 0.2f;

    /// <summary>The side of the head, seen from the player, from which the next heart rises: 1 or -1.</summary>
    private float heartSide = 1f;

    public event Action<PandaController>? OnPandaPetted;

    /// <summary>The nearest freed panda within petting range whose body or head the ray passes through.</summary>
    public bool TryGetPandaAlongRay(Vector3 origin, Vector3 direction, float maxDistance, [NotNullWhen(true)] out PandaController? panda)
    {
        panda = null;
        if (!isInitialized) return false;

        var (reach, nearest) = (MathF.Min(maxDistance, settings.PetRange), float.PositiveInfinity);
        foreach (var candidate in pandas)
        {
            if (!candidate.Brain.IsRescued) continue;

            var distance = MathF.Min(
                DistanceTo(candidate.BodyCenter, settings.PetTargetRadius), DistanceTo(candidate.HeadCenter, candidate.HeadRadius));
            if (distance < nearest) (panda, nearest) = (candidate, distance);
        }

        return panda != null;

        float DistanceTo(Vector3 center, float radius)
        {
            var along = Vector3.Dot(center - origin, direction);
            var isHit = radius > 0f && along >= 0f && along <= reach && Vector3.DistanceSquared(center, origin) - along * along <= radius * radius;
            return isHit ? along : float.PositiveInfinity;
        }
    }

    /// <summary>The freed panda whose head is nearest to the middle of a view.</summary>
    public bool TryGetPandaInView(Vector3 origin, Vector3 forward, float range, float maxAngle, [NotNullWhen(true)] out PandaController? panda)
    {
        panda = null;
        if (!isInitialized) return false;

        var best = MathF.Cos(maxAngle * Scalar.DegToRad);
        foreach (var candidate in pandas)
        {
            var toHead = candidate.HeadPosition - origin;
            var distance = toHead.Length();
            if (!candidate.Brain.IsRescued || distance > range || distance < MinViewDistance) continue;

            var alignment = Vector3.Dot(forward, toHead) / distance;
            if (alignment >= best) (panda, best) = (candidate, alignment);
        }

        return panda != null;
    }

    public void Pet(PandaController panda)
    {
        if (!isInitialized || !pandas.Contains(panda) || !panda.Brain.CanBePetted) return;
        if (Clock.Time - panda.Brain.LastPetTime < settings.PetInterval) return;

        panda.Brain.StartPetted(PlayerPosition);
        EmitPetHearts(panda, settings.PetHearts);
        AudioManager.Instance?.PlayEvent(settings.PetSound, panda.HeadPosition);
        if (settings.PetCameraNod > 0f) gameContext.Player?.GetModule<PlayerCameraModule>()?.AddKick(-settings.PetCameraNod, 0f);
        OnPandaPetted?.Invoke(panda);
    }

    /// <summary>Turn by turn from either side of the head, as the player sees it, so that they pass the name rather than cross it.</summary>
    public void EmitPetHearts(PandaController panda, int count)
    {
        var head = panda.HeadPosition;
        var toPlayer = (PlayerPosition - head).Flat;
        var facing = toPlayer.LengthSquared() > MinViewDistance * MinViewDistance ? toPlayer.Normalized : panda.Node.Forward.Flat.Normalized;
        var side = Vector3.Cross(Vector3.Up, facing);
        for (var i = 0; i < count; i++)
        {
            heartSide = -heartSide;
            var outward = side * heartSide;
            var from = head + Vector3.Up * settings.HeartLift + outward * settings.HeartSideways;
            gameContext.VfxManager?.Emit(EVfx.PandaHearts, from, (Vector3.Up + outward * settings.HeartLean).Normalized, settings.HeartColor, 1);
        }
    }

    /// <summary>While it is held, a panda stays put and faces the player.</summary>
    public void HoldForPlayer(PandaController? panda, bool isHeld)
    {
        if (isInitialized && panda.Exists()) panda.Brain.SetWaitingForPlayer(isHeld, PlayerPosition);
    }
}
