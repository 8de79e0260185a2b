namespace Lusoveld.Engine.Physics;

/// <summary>
/// Lets the box, sphere or capsule on its node fall, tumble and collide. It turns about the shape's middle, wherever the node's origin is,
/// and never sleeps: whoever is done with a body makes it kinematic. Moving the node teleports it.
/// </summary>
public sealed class Body : Component
{
    // Made for the first contact that someone listens to, as most bodies have no listener.
    private ContactLog? contacts;
    private Pose previous;
    private Pose current;
    private Vector3 centerOffset;

    /// <summary>Raised after a step in which the body first touched a collider.</summary>
    public event Action<Contact>? ContactBegan;

    /// <summary>Raised after every further step for each collider still touched.</summary>
    public event Action<Contact>? ContactStayed;

    /// <summary>A kinematic body is at rest and goes only where its node is put; others still bump into it.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value) Velocity = AngularVelocity = Vector3.Zero;

            JoinOrLeave();
        }
    }

    /// <summary>Kilograms.</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>Of the centre of mass, in m/s.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>In world space, in radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Share of the velocity lost per second.</summary>
    public float LinearDamping { get; set; }

    /// <summary>Share of the spin lost per second.</summary>
    public float AngularDamping { get; set; } = 0.05f;

    /// <summary>Shows the body between its last two steps, so that it moves smoothly at any frame rate.</summary>
    public bool Interpolates { get; set; } = true;

    /// <summary>The fastest an overlap pushes this body out, in m/s.</summary>
    public float MaxPushOutSpeed { get; set; } = 2f;

    /// <summary>In world space.</summary>
    public Vector3 CenterOfMass => Collider is { } collider ? Node.TransformPoint(collider.Center) : Node.Position;

    internal Collider? Collider { get; private set; }

    /// <summary>The solver's stand-in for this body while it is simulated.</summary>
    internal Jitter2.Dynamics.RigidBody? Proxy { get; set; }

    /// <summary>Its place among the simulated bodies, or -1.</summary>
    internal int Slot { get; set; } = -1;

    internal Vector3 Acceleration { get; set; }

    internal bool IsPlacingNode { get; private set; }

    /// <summary>The node was moved by someone else, so the next step starts from there.</summary>
    internal bool IsTeleported { get; private set; }

    /// <summary>The pose of the shape, which may be off centre and tilted within its node.</summary>
    internal Pose Pose => current;

    private Quaternion Tilt => Collider is CapsuleCollider capsule ? capsule.Tilt : Quaternion.Identity;

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - CenterOfMass);

    /// <summary>Pushes the body through the next step, whatever its mass, in m/s².</summary>
    public void Accelerate(Vector3 acceleration) => Acceleration += acceleration;

    /// <summary>Takes the node's pose as the body's own, with no past to blend from.</summary>
    internal void AdoptNodePose()
    {
        previous = current = new Pose(CenterOfMass, Node.Rotation * Tilt);
        centerOffset = Vector3.Transform(current.Position - Node.Position, Quaternion.Conjugate(current.Rotation));
        IsTeleported = false;
    }

    internal void Adopt(Collider collider) => (Collider, collider.Body) = (collider, this);

    internal void Advance(Pose pose)
    {
        (previous, current) = (current, pose);
        if (!Interpolates) Show(1f);
    }

    /// <summary>Puts the node at a share of the way from the step before last to the last one.</summary>
    internal void Show(float share)
    {
        var rotation = Quaternion.Lerp(previous.Rotation, current.Rotation, share);
        IsPlacingNode = true;
        Node.SetPose(Vector3.Lerp(previous.Position, current.Position, share) - rotation * centerOffset, rotation * Quaternion.Conjugate(Tilt));
        IsPlacingNode = false;
    }

    internal void NoteContact(Collider other, float speed)
    {
        if (ContactBegan is not null || ContactStayed is not null) (contacts ??= new ContactLog()).Note(other, speed);
    }

    internal void ReportContacts() => contacts?.Report(ContactBegan, ContactStayed);

    internal override void OnPoseChanged() => IsTeleported |= !IsPlacingNode;

    protected override void OnEnable() => JoinOrLeave();

    protected override void OnDisable() => JoinOrLeave();

    private void JoinOrLeave()
    {
        if (IsActiveAndEnabled && Collider is null && Node.Get<Collider>() is { } collider) Adopt(collider);

        var isSimulated = IsActiveAndEnabled && !IsKinematic;
        if (isSimulated && Slot < 0)
        {
            IsTeleported = true;
            PhysicsWorld.Simulation.Add(this);
        }
        else if (!isSimulated && Slot >= 0)
        {
            PhysicsWorld.Simulation.Remove(this);
            Acceleration = Vector3.Zero;
            contacts?.Clear();
            Collider?.OnPoseChanged();
        }
    }
}
