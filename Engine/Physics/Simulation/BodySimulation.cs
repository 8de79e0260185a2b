using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Lusoveld.Engine.Physics;

/// <summary>
/// Steps the moving bodies. The library's solver sees only shapeless stand-ins for them and the contacts found here, so the resting
/// things of the world cost it nothing, and a contact can be handed over before a thin, fast body has passed through.
/// </summary>
internal sealed partial class BodySimulation(ColliderIndex colliders) : IDisposable
{
    private const float Gravity = 9.81f;
    private const float Friction = 0.6f;
    private const float MaxSpin = 30f;

    /// <summary>A pole resists rolling at least this share as much as tumbling; the true share, thousands to one, shakes the solver.</summary>
    private const float MinInertiaShare = 0.03f;

    private readonly List<Body> bodies = [];
    private readonly List<Body> reporting = [];
    private readonly Stack<RigidBody> spareProxies = new();
    private readonly World world = CreateWorld();
    private float stepLength;

    public int Count => bodies.Count;

    public void Add(Body body)
    {
        body.Slot = bodies.Count;
        MoveSlot(-1, body.Slot);
        bodies.Add(body);
        body.Proxy = spareProxies.TryPop(out var spare) ? spare : CreateProxy();
        body.Proxy.MotionType = MotionType.Dynamic;
    }

    public void Remove(Body body)
    {
        var last = bodies[^1];
        bodies[body.Slot] = last;
        MoveSlot(last.Slot, body.Slot);
        last.Slot = body.Slot;
        bodies.RemoveAt(bodies.Count - 1);

        DropContacts(body.Proxy!, keepsCurrent: false);
        body.Proxy!.MotionType = MotionType.Static;
        spareProxies.Push(body.Proxy);
        (body.Slot, body.Proxy) = (-1, null);
    }

    public void Step(float deltaTime)
    {
        if (bodies.Count == 0) return;

        stepLength = deltaTime;
        colliders.Refresh();
        foreach (var body in bodies) Prepare(body);

        FindContacts();
        world.Step(deltaTime, false);
        KeepRoomForPairs();
        foreach (var body in bodies) TakeResult(body);

        ReportContacts();
    }

    public void Interpolate(float share)
    {
        foreach (var body in bodies)
        {
            if (body.Interpolates && !body.IsTeleported) body.Show(share);
        }
    }

    public void Dispose() => world.Dispose();

    private static World CreateWorld()
    {
        var world = new World { AllowDeactivation = false, Gravity = JVector.Zero, SolverIterations = (6, 3), CcdRelaxationFactor = 1f };
        world.NullBody.Friction = Friction;
        return world;
    }

    private static JSymmetricMatrix GetInertia(in Solid solid, float mass)
    {
        // Every shape turns much as the box around it does.
        var squares = Vector3.Max(solid.Core + new Vector3(solid.Radius), new Vector3(0.01f));
        squares *= squares;
        var inertia = new Vector3(squares.Y + squares.Z, squares.X + squares.Z, squares.X + squares.Y) * (mass / 3f);
        inertia = Vector3.Max(inertia, new Vector3(MinInertiaShare * MathF.Max(inertia.X, MathF.Max(inertia.Y, inertia.Z))));
        return new JSymmetricMatrix { M11 = inertia.X, M22 = inertia.Y, M33 = inertia.Z };
    }

    private RigidBody CreateProxy()
    {
        var proxy = world.CreateRigidBody();
        proxy.Damping = (0f, 0f);
        proxy.Friction = Friction;
        return proxy;
    }

    private void Prepare(Body body)
    {
        var proxy = body.Proxy!;
        if (body.IsTeleported)
        {
            body.AdoptNodePose();
            proxy.Position = body.Pose.Position;
            proxy.Orientation = body.Pose.Rotation;
            body.Collider?.Reshape();
            proxy.SetMassInertia(GetInertia(body.Collider?.Solid ?? default, body.Mass), body.Mass);
        }

        var acceleration = body.Acceleration - new Vector3(0f, Gravity, 0f);
        body.Acceleration = Vector3.Zero;
        body.Velocity = (body.Velocity + acceleration * stepLength) / (1f + body.LinearDamping * stepLength);
        var spin = body.AngularVelocity / (1f + body.AngularDamping * stepLength);
        body.AngularVelocity = spin * MathF.Min(1f, MaxSpin / MathF.Max(spin.Length(), 1f));
        proxy.Velocity = body.Velocity;
        proxy.AngularVelocity = body.AngularVelocity;
    }

    private void TakeResult(Body body)
    {
        ref var data = ref body.Proxy!.Data;
        body.Velocity = data.Velocity;
        body.AngularVelocity = data.AngularVelocity;
        body.Advance(new Pose(data.Position, data.Orientation));
        if (body.Collider is { IsActiveAndEnabled: true } collider)
        {
            collider.Solid = collider.Solid with { Center = data.Position, Rotation = data.Orientation };
            colliders.Follow(collider);
        }
    }

    private void ReportContacts()
    {
        // A listener may add bodies or take them away.
        reporting.AddRange(bodies);
        foreach (var body in reporting)
        {
            try
            {
                body.ReportContacts();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        // One body left here would keep its whole scene in memory after that has been unloaded.
        reporting.Clear();
    }
}
