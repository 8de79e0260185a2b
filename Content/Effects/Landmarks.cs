/*
 * Builds the shafts of light and drifting particles that mark places in the world, and the smoke
 * of the hearth. The four cues pass a colour, size, reach and an emitter from Motes or Flurry to
 * Landmark, which joins them under a CueLandmark. The tutorial highlight and the grave's shafts
 * put their parts together themselves from the same helpers. Shafts are meshes of unit radius,
 * Column or Glow, made once and scaled for each use, while emitters hang from a node turned so
 * that +z is up.
 */
using Lusoveld.Actors.Components;
using Lusoveld.Content.Models.Kit;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.Particles;

namespace Lusoveld.Content.Effects;

/// <summary>The lights that mark places: each kind has a colour and something of its own in the air. All stand on the ground.</summary>
internal static class Landmarks
{
    /// <summary>
    /// In metres. Column's strength curve runs over fractions of this, so its peak at 0.27 lies
    /// about 9.7 m up, and a change of height moves it.
    /// </summary>
    private const float ShaftHeight = 36f;

    private static readonly Color Sunlight = Color.Hex(0xFFD27A);
    private static readonly Color Moonlight = Color.Hex(0xFFF4DE);

    /// <summary>Faint at the ground, where it would veil the thing it marks, and strongest about the treetops.</summary>
    private static readonly Mesh Column = Tube(ShaftHeight, new Curve((0.02f, 0f), (0.08f, 0.3f), (0.27f, 1f), (0.6f, 0.7f), (1f, 0f)));

    /// <summary>
    /// Short enough to stand round something near the player: 3.6 m tall, already faintly lit at
    /// the ground and strongest at 45 %, about 1.6 m up.
    /// </summary>
    private static readonly Mesh Glow = Tube(3.6f, new Curve((0f, 0.1f), (0.2f, 0.3f), (0.45f, 0.8f), (1f, 0f)));

    /// <summary>Gold, with sparks that rise like prayers.</summary>
    public static Node Shrine() => Landmark("Shrine Cue", Color.Hex(0xFFCB5E), 1.3f, 85f, Motes(Sunlight, ParticleShape.Glow, 0.16f));

    /// <summary>Green, with the leaves that the panda has thrashed loose.</summary>
    public static Node Panda() =>
        Landmark("Panda Cue", Color.Hex(0xC4F58C, 0.85f), 1.1f, 70f, Flurry(Color.Hex(0xB6DC5A), ParticleShape.Leaf, 0.22f));

    /// <summary>A thin violet glitter, to be noticed only from close by.</summary>
    public static Node Secret() =>
        Landmark("Secret Cue", Color.Hex(0xCDB8FF, 0.7f), 0.8f, 55f, Motes(Color.Hex(0xC4B0FF), ParticleShape.Star, 0.18f));

    /// <summary>Pale and short of reach: the grave is meant to be searched for.</summary>
    public static Node Grave() =>
        Landmark("Grave Cue", Moonlight.WithAlpha(0.55f), 2f, 48f, Flurry(Color.Hex(0xFFE4EC), ParticleShape.Petal, 0.12f));

    /// <summary>
    /// Doesn't go through Landmark: it uses the short Glow, and its particles start by themselves
    /// through PlaysOnEnable.
    /// </summary>
    public static Node TutorialHighlight()
    {
        var root = new Node("Tutorial Highlight");
        Shaft(root, Glow, 0.95f, ShaftMaterial(Sunlight.WithAlpha(0.36f), 60f));
        Rising(root).Add(new ParticleEmitter
        {
            Material = ParticleEmitter.Glowing(ParticleShape.Star, 4f),
            StartColor = Sunlight,
            PlaysOnEnable = true,
            Capacity = 48,
            Rate = 14f,
            Lifetime = (1.6f, 2.6f),
            Speed = (0.5f, 1f),
            Size = (0.07f, 0.15f),
            Spread = 8f,
            SpawnRadius = 0.75f,
            Flutter = 0.15f,
        });
        // Left at its defaults: it is given no shaft, no leaning nodes and no wind drift, unlike
        // the one that Landmark makes.
        root.Add<CueLandmark>();
        return root;
    }

    /// <summary>The rays that break through the leaves when the katana is laid down.</summary>
    public static Node GraveShafts(Node parent)
    {
        var shafts = new Node("Light Shafts", parent);
        // All seven rays share this material, so a change to it reaches them all at once.
        var material = ShaftMaterial(Color.Hex(0xFFC968, 0.5f), 60f);
        for (var ray = 0; ray < 7; ray++)
        {
            // Steps of 137.5 degrees with a distance that grows as the square root spread the rays
            // evenly, with no two in line: ray 0 stands in the middle, ray 1 at 0.8 m and ray 4 at
            // 1.6 m. The width comes from a hash of the index. The last vector shifts the whole
            // group down and towards -z.
            Shaft(shafts, Column, 0.35f + 0.5f * Noise.Hash(ray), material).Node.LocalPosition =
                Vector3.FromYaw(ray * 137.5f) * (0.8f * MathF.Sqrt(ray)) + new Vector3(0f, -2.4f, -1.6f);
        }

        return shafts;
    }

    /// <summary>
    /// Doesn't set PlaysOnEnable, as HearthSmoke does, so the caller starts it when the motes are
    /// wanted. The spawn box is in the turned node's space: its Forward is up, and its thin side is
    /// the height.
    /// </summary>
    public static ParticleEmitter GraveMotes(Node parent) => Rising(parent).Add(new ParticleEmitter
    {
        Material = ParticleEmitter.Glowing(ParticleShape.Glow, 4f),
        StartColor = Sunlight,
        Rate = 22f,
        Burst = 30,
        Lifetime = (4f, 7f),
        Speed = (0.15f, 0.5f),
        Size = (0.03f, 0.09f),
        SpawnBox = new Bounds(Vector3.Forward, new Vector3(5f, 5f, 2f)),
        Flutter = 0.15f,
    });

    /// <summary>A thread of smoke from the hearth, which also shows the way home.</summary>
    public static ParticleEmitter HearthSmoke(Node parent) => Rising(parent).Add(new ParticleEmitter
    {
        Material = ParticleEmitter.Lit(ParticleShape.Puff),
        StartColor = new Color(0.95f, 0.95f, 0.97f, 0.09f),
        PlaysOnEnable = true,
        Capacity = 40,
        Rate = 3.5f,
        Lifetime = (7f, 10f),
        Speed = (0.6f, 0.8f),
        Size = (0.5f, 0.7f),
        SizeOverLife = Curve.Linear(0f, 0.7f, 1f, 4f),
        Spin = (5f, 20f),
        Spread = 6f,
        Drift = new Vector3(0.12f, 0f, 0.2f),
        Flutter = 0.1f,
    });

    /// <summary>
    /// The emitter comes in without a node and gets one here, so each call needs a fresh one. The
    /// same object then goes to CueLandmark, which needs it for the wind drift.
    /// </summary>
    private static Node Landmark(string name, Color light, float radius, float reach, ParticleEmitter air)
    {
        var root = new Node(name);
        // An extra node between the root and the particles: it can be leaned with the shaft while
        // the root stays upright and the quarter turn of Rising below it is left alone.
        var leaning = new Node("Air", root);
        Rising(leaning).Add(air);
        root.Add(new CueLandmark
        {
            lightShaft = Shaft(root, Column, radius, ShaftMaterial(light, reach)),
            leanWithShaft = [leaning],
            windDriftSystems = [air],
            windDrift = 0.35f,
        });
        return root;
    }

    /// <summary>
    /// Forward is up once this hangs from Rising, so the box is centred 4 m above the ground. Seven
    /// a second for at most 8 s make 56, the Capacity, before the burst is counted; change one with
    /// the others in mind.
    /// </summary>
    private static ParticleEmitter Motes(Color color, ParticleShape shape, float size) => new()
    {
        Material = ParticleEmitter.Glowing(shape, 4f),
        StartColor = color,
        Capacity = 56,
        Rate = 7f,
        Burst = 16,
        Lifetime = (5f, 8f),
        Speed = (0.4f, 1.1f),
        Size = (size * 0.5f, size),
        Spread = 8f,
        SpawnBox = new Bounds(Vector3.Forward * 4f, new Vector3(2.4f, 2.4f, 8f)),
        Flutter = 0.25f,
    };

    /// <summary>
    /// The speeds are negative, so along the upward axis the leaves and petals travel down. That is
    /// why the box sits higher than that of Motes, centred 7 m up.
    /// </summary>
    private static ParticleEmitter Flurry(Color color, ParticleShape shape, float size) => new()
    {
        Material = ParticleEmitter.Lit(shape),
        Facing = ParticleFacing.Tumbling,
        StartColor = color,
        ColorVariation = 0.15f,
        Capacity = 56,
        Rate = 7f,
        Burst = 16,
        Lifetime = (5f, 8f),
        Speed = (-0.8f, -0.4f),
        Size = (size * 0.7f, size),
        Spin = (60f, 200f),
        SpawnBox = new Bounds(Vector3.Forward * 7f, new Vector3(4f, 4f, 10f)),
        Flutter = 0.5f,
    };

    /// <summary>A node whose +z, the way that particles are thrown, points up.</summary>
    private static Node Rising(Node parent) => new("Particles", parent) { LocalRotation = Quaternion.Euler(-90f, 0f, 0f) };

    /// <summary>
    /// Scales only x and z: the mesh has a foot of radius 1, so the scale is the radius in metres,
    /// and the height stays as Tube made it.
    /// </summary>
    private static MeshView Shaft(Node parent, Mesh mesh, float radius, Material material) =>
        new Node("Shaft", parent) { LocalScale = new Vector3(radius, 1f, radius) }.Add(new MeshView(mesh, material) { CastsShadows = false });

    /// <summary>
    /// Makes a new material at each call, so every landmark can have its own tint and reach;
    /// intensity and lean are the same for all.
    /// </summary>
    private static Material ShaftMaterial(Color color, float reach) => new Material("LightShaft") { Blend = BlendMode.Premultiplied }
        .With("_Tint", color).With("_Intensity", 2.3f).With("_Reach", reach).With("_Lean", 1f).With("_MaxLean", 5f);

    /// <summary>
    /// The strength curve is read by height, from 0 at the foot to 1 at the top, and stored as
    /// vertex alpha. The bounds are widened by a fifth of the height, 7.2 m for Column, so that a
    /// leaning shaft isn't culled by the box of the upright one.
    /// </summary>
    private static Mesh Tube(float height, Curve strength)
    {
        // u goes once round and v goes up, narrowing the tube to 0.7 of its foot. Squaring v
        // crowds the rows near the ground, where the curve changes fastest: v = 0.25 lies at 1/16
        // of the height, 2.25 m up in Column.
        var mesh = Shapes.Sheet(28, 12, (u, v) => Vector3.FromYaw(-360f * u) * (1f - 0.3f * v) + Vector3.Up * (height * v * v))
            .Paint(vertex => Color.White.WithAlpha(strength.Evaluate(vertex.Position.Y / height))).ToMesh("Light Shaft");

        // Its shader leans it.
        mesh.Bounds = mesh.Bounds.Padded(height * 0.2f);
        return mesh;
    }
}
