namespace Lusoveld.Pandas.Animation;

/// <summary>What the layers of one panda's animation know about it, and tell each other.</summary>
public sealed class PandaAnimationContext(PandaAnimationSettings settings, Node actor, int seed)
{
    private XorShift32 random = new((uint)seed);

    public PandaAnimationSettings Settings => settings;

    public Node Actor => actor;

    /// <summary>From a leg's pivot to its sole.</summary>
    public required float LegLength { get; init; }

    public required float SizeScale { get; init; }

    /// <summary>How far to the side of the body's pivot the front right leg hangs.</summary>
    public required float LegSideOffset { get; init; }

    /// <summary>How far ahead of the body's pivot it hangs.</summary>
    public required float FrontLegOffset { get; init; }

    /// <summary>In the actor's space.</summary>
    public required Vector3 HeadRestPosition { get; init; }

    /// <summary>Where the head hangs from the body at rest, in the body's own space.</summary>
    public required Vector3 HeadOnBody { get; init; }

    /// <summary>Measured along its heading; negative when it is pushed backwards.</summary>
    public float Speed { get; set; }

    public float YawRate { get; set; }

    public Vector3 GroundNormal { get; set; } = Vector3.Up;

    public bool HasLookTarget { get; set; }

    public Vector3 LookTarget { get; set; }

    /// <summary>How far it is off its feet, from 0 to 1.</summary>
    public float DownAmount { get; set; }

    /// <summary>How far its mouth or body is occupied, from 0 to 1.</summary>
    public float BusyAmount { get; set; }

    /// <summary>How far it is gnawing, from 0 to 1.</summary>
    public float GnawAmount { get; set; }

    public float CarryAmount { get; set; }

    public float BodyBobVelocity { get; set; }

    public float Random01() => random.NextLowFloat();

    public float RandomRange(Vector2 range) => Scalar.Lerp(range.X, range.Y, Random01());
}
