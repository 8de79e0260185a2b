namespace Lusoveld.Engine.Rendering.Particles;

/// <summary>
/// Throws small cards along its node's +z and lets them fly on game time. They live in the world, so one emitter can be moved
/// from burst to burst; they vanish when it is deactivated.
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    private Particle[] particles = [];
    private float owed;
    private float playedFor;
    private bool wasStopped;

    /// <summary>Particles a second while it plays.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown at once each time it begins to play.</summary>
    public int Burst { get; init; }

    /// <summary>Seconds after which it stops emitting by itself.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>Whether it plays whenever it is enabled, unless it has been told to stop.</summary>
    public bool PlaysOnEnable { get; init; }

    /// <summary>While this many are out, no more are thrown.</summary>
    public int Capacity { get; init; } = 256;

    public FloatRange Lifetime { get; set; } = 1f;

    public FloatRange Speed { get; set; } = 1f;

    /// <summary>A card's length in metres.</summary>
    public FloatRange Size { get; set; } = 0.1f;

    /// <summary>Degrees a second, in either direction.</summary>
    public FloatRange Spin { get; init; }

    /// <summary>Degrees that a throw may stray from +z; 180 is any direction.</summary>
    public float Spread { get; init; } = 25f;

    /// <summary>Particles begin anywhere in this box of the node's space, and then up to <see cref="SpawnRadius"/> off.</summary>
    public Bounds SpawnBox { get; set; }

    public float SpawnRadius { get; set; }

    /// <summary>Downward acceleration in m/s²; negative rises.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate, per second, at which the air takes their speed.</summary>
    public float Drag { get; init; }

    /// <summary>Metres a second of side-to-side wandering.</summary>
    public float Flutter { get; init; }

    /// <summary>A velocity that carries all of them along, like wind.</summary>
    public Vector3 Drift { get; set; }

    /// <summary>Scales the drift as a life goes from 0 to 1.</summary>
    public Curve? DriftOverLife { get; set; }

    /// <summary>Keeps the particles in the node's space, so that they move with it.</summary>
    public bool FollowsNode { get; init; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The share by which each one is randomly lighter or darker.</summary>
    public float ColorVariation { get; init; }

    public int Count { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or with particles still out.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    /// <summary>Starts this emitter and those beneath it.</summary>
    public void Play() => ForEachBeneath(Node, static emitter => emitter.BeginEmitting());

    /// <summary>Stops this emitter and those beneath it. Particles already out live on, unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        ForEachBeneath(Node, static emitter => (emitter.IsEmitting, emitter.wasStopped) = (false, true));
        if (clear) Clear();
    }

    public void Clear() => ForEachBeneath(Node, static emitter => emitter.Count = 0);

    /// <summary>Throws particles now, whether or not it is playing.</summary>
    public void Emit(int count, Color? color = null)
    {
        for (var i = 0; i < count; i++)
        {
            var offset = SpawnBox.Center + SpawnBox.Extents * new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            EmitAt(Node.TransformPoint(offset + Rng.InsideUnitSphere * SpawnRadius), color: color);
        }
    }

    /// <summary>Throws one particle from a place in the world.</summary>
    public void EmitAt(Vector3 position, Vector3? velocity = null, Color? color = null)
    {
        if (Count >= Capacity || !Node.IsActive) return;
        MakeRoom();

        var motion = velocity ?? Node.Rotation * PickDirection() * Speed.Pick();
        particles[Count++] = new Particle
        {
            Position = FollowsNode ? Node.InverseTransformPoint(position) : position,
            Velocity = FollowsNode ? Node.InverseTransformVector(motion) : motion,
            SpinAxis = Rng.OnUnitSphere,
            Color = (color ?? StartColor).Brightened(1f + Rng.Range(-ColorVariation, ColorVariation)).Linear.Rgba,
            Size = Size.Pick(),
            Angle = Spin.Max > 0f ? Rng.Range(0f, MathF.Tau) : 0f,
            Spin = Spin.Pick() * (Rng.Value < 0.5f ? -Scalar.DegToRad : Scalar.DegToRad),
            Lifetime = MathF.Max(Lifetime.Pick(), 0.001f),
            Seed = Rng.Value,
        };
    }

    /// <summary>
    /// Its particles and their cards are made when it first comes alive (with its scene, unless its node starts inactive), so that its
    /// first burst in play allocates nothing.
    /// </summary>
    protected override void OnCreate() => MakeRoom();

    protected override void OnEnable()
    {
        if (PlaysOnEnable && !wasStopped) BeginEmitting();
        Graphics.Prepare(new DrawCall(null, Material) { CastsShadows = false });
    }

    protected override void OnDisable() => (Count, IsEmitting) = (0, false);

    protected override void OnAfterFrame()
    {
        if (IsEmitting) EmitSteadily(Clock.DeltaTime);
        if (Count == 0) return;
        Fly(Clock.DeltaTime);
        if (Graphics.DrawsThisFrame) Draw();
    }

    /// <summary>After whatever moves the node or asks for a burst in this frame.</summary>
    protected override int ExecutionOrder => 1000;

    private static void ForEachBeneath(Node node, Action<ParticleEmitter> act)
    {
        foreach (var component in node.Components)
        {
            if (component is ParticleEmitter emitter) act(emitter);
        }

        for (var i = 0; i < node.Children.Count; i++) ForEachBeneath(node.Children[i], act);
    }

    private void BeginEmitting()
    {
        wasStopped = false;
        if (IsEmitting) return;
        (IsEmitting, playedFor, owed) = (true, 0f, Burst);
    }

    private void EmitSteadily(float deltaTime)
    {
        owed += Rate * deltaTime;
        Emit((int)owed);
        owed -= (int)owed;
        playedFor += deltaTime;
        IsEmitting = playedFor < Duration;
    }

    private Vector3 PickDirection()
    {
        var along = Rng.Range(MathF.Cos(Spread * Scalar.DegToRad), 1f);
        return new Vector3(Vector3.FromYaw(Rng.Range(0f, 360f)).XZ * MathF.Sqrt(MathF.Max(0f, 1f - along * along)), along);
    }

    private void Fly(float deltaTime)
    {
        var kept = MathF.Exp(-Drag * deltaTime);
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += deltaTime;
            particle.Velocity = (particle.Velocity + Vector3.Down * (Gravity * deltaTime)) * kept;
            var drift = Drift * (DriftOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? 1f);
            particle.Position += (particle.Velocity + drift + Wander(particle)) * deltaTime;
            particle.Angle += particle.Spin * deltaTime;
            if (particle.Age >= particle.Lifetime) particle = particles[--Count];
        }
    }

    private Vector3 Wander(in Particle particle)
    {
        if (Flutter == 0f) return Vector3.Zero;
        var phase = particle.Seed * 40f + particle.Age * (2f + 2f * particle.Seed);
        return new Vector3(MathF.Sin(phase), 0.3f * MathF.Sin(phase * 2f), MathF.Cos(phase * 0.77f)) * Flutter;
    }
}
