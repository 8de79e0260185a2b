using Lusoveld.Engine.Physics;

namespace Lusoveld.Tools.Sweep.Throw;

/// <summary>Watches one throw frame by frame: how high the blade flies, how it jumps, how deep it goes into a prop, and when it waits.</summary>
/// <param name="longestHold">Seconds that the blade may stand where it turned, stuck in a stalk or waiting for its strikes.</param>
internal sealed class ThrowWatch(Vector3 heading, float frameTime, float catchRadius, float longestHold)
{
    /// <summary>Metres from a prop within which a frame counts as beside it, rather than at a bank of the terrain.</summary>
    public const float NearProp = 2f;

    /// <summary>Metres still, a frame, below which the blade is taken to stand.</summary>
    private const float StillStep = 0.001f;

    /// <summary>How deep the centre may lie in a solid: the probes of each depth must all be inside the same collider.</summary>
    private static readonly float[] Depths = [0.001f, 0.01f, 0.02f, 0.05f, 0.1f, 0.2f, 0.4f];

    private static readonly Vector3[] Probes =
    [
        Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ,
        .. from x in (float[])[-1f, 1f] from y in (float[])[-1f, 1f] from z in (float[])[-1f, 1f] select Vector3.Normalize(new Vector3(x, y, z)),
    ];

    private readonly Collider[] found = new Collider[32];
    private readonly Collider[] inside = new Collider[32];
    private Vector3 start;
    private Vector3 last;
    private int frames;
    private int farthestFrame;
    private float farthest = float.NegativeInfinity;
    private int stillFrames;

    /// <summary>The first stand after the farthest point, the hold out there, is over: any later one is a wait.</summary>
    private bool isHoldOver;

    /// <summary>Metres over the terrain at the highest.</summary>
    public float Highest { get; private set; } = float.NegativeInfinity;

    /// <summary>Metres up or down in one frame, at the worst, beside a prop and elsewhere.</summary>
    public float WorstJumpNearProp { get; private set; }

    public float WorstJumpAtBank { get; private set; }

    /// <summary>Metres that the centre went into a solid at the deepest, to the nearest of <see cref="Depths"/>; 0 when never in one.</summary>
    public float Deepest { get; private set; }

    /// <summary>Seconds of the longest stand still away from the hand.</summary>
    public float LongestWait { get; private set; }

    /// <summary>Level metres from the hand at the catch.</summary>
    public float CatchDistance { get; private set; }

    /// <summary>No frame came near a prop.</summary>
    public bool IsOpen { get; private set; } = true;

    /// <summary>Every frame's position, bit for bit.</summary>
    public ulong Digest { get; private set; } = 14695981039346656037UL;

    /// <summary>Managed bytes that the game's frames allocated on the way out and on the way back, and how many frames each.</summary>
    public (long Bytes, int Frames) Out { get; private set; }

    public (long Bytes, int Frames) Back { get; private set; }

    /// <summary>Seconds from the farthest point out to the catch.</summary>
    public float ReturnSeconds => (frames - 1 - farthestFrame) * frameTime;

    public void See(Vector3 at, Vector3 hand)
    {
        if (frames++ == 0)
            (start, last) = (at, at);

        foreach (float part in (float[])[at.X, at.Y, at.Z])
            Digest = (Digest ^ BitConverter.SingleToUInt32Bits(part)) * 1099511628211UL;

        bool isNearProp = IsNearProp(at) || IsNearProp(last);
        IsOpen &= !isNearProp;
        float jump = MathF.Abs(at.Y - last.Y);
        if (isNearProp) WorstJumpNearProp = MathF.Max(WorstJumpNearProp, jump);
        else WorstJumpAtBank = MathF.Max(WorstJumpAtBank, jump);

        if (PhysicsWorld.CastRay(at with { Y = at.Y + 50f }, Vector3.Down, 400f, LayerMask.Of(GameLayers.Terrain), out RayHit ground))
            Highest = MathF.Max(Highest, at.Y - ground.Point.Y);
        Deepest = MathF.Max(Deepest, DepthInside(at));

        float along = Vector3.Dot(at - start, heading);
        if (along > farthest + StillStep)
            (farthest, farthestFrame) = (along, frames - 1);

        // A stand ends when the blade moves, not when the hand comes near it: a thrower passing by a blade stuck in a stalk ends no hold.
        CatchDistance = (hand - at).Flat.Length();
        bool isStill = frames > 1 && Vector3.Distance(at, last) < StillStep;
        isHoldOver |= !isStill && stillFrames > 0 && frames - 1 > farthestFrame;
        stillFrames = isStill ? stillFrames + 1 : 0;
        float still = CatchDistance > catchRadius + 0.1f ? stillFrames * frameTime : 0f;
        LongestWait = MathF.Max(LongestWait, isHoldOver ? still : still - longestHold);
        last = at;
    }

    /// <summary>Books what the frame after the last one seen allocated.</summary>
    public void CountBytes(long bytes)
    {
        if (frames - 1 > farthestFrame) Back = (Back.Bytes + bytes, Back.Frames + 1);
        else Out = (Out.Bytes + bytes, Out.Frames + 1);
    }

    private bool IsNearProp(Vector3 at)
    {
        int count = PhysicsWorld.OverlapSphere(at, NearProp, GameLayers.Obstacles, found);
        for (int index = 0; index < count; index++)
            if (!found[index].IsTrigger && !found[index].IsTerrain) return true;
        return false;
    }

    private float DepthInside(Vector3 at)
    {
        int count = PhysicsWorld.OverlapSphere(at, 0f, GameLayers.Obstacles, found);
        float deepest = 0f;
        for (int index = 0; index < count; index++)
        {
            Collider solid = found[index];
            if (solid.IsTrigger || solid.IsTerrain) continue;

            foreach (float depth in Depths)
            {
                if (!Probes.All(probe => Contains(solid, at + probe * depth))) break;
                deepest = MathF.Max(deepest, depth);
            }
        }

        return deepest;
    }

    private bool Contains(Collider solid, Vector3 point)
    {
        int count = PhysicsWorld.OverlapSphere(point, 0f, LayerMask.Of(solid.Node.Layer), inside);
        return Array.IndexOf(inside, solid, 0, count) >= 0;
    }
}
