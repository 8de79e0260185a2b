/*
 * Builds the small fields that the bamboo tests work on. The static helpers make stalks, cut
 * planes and field data without a host, and Plant puts such data under a manager in the started
 * host. The yard owns the host, even one passed in, and disposes it.
 */
using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Tests.Bamboo;

/// <summary>Small fields of hand-placed stalks, and managers to look after them.</summary>
internal sealed class FieldYard(TestHost? host = null) : IDisposable
{
    /// <summary>
    /// Initializers run from top to bottom, so the host has started before the camera's node is
    /// made.
    /// </summary>
    public TestHost Host { get; } = (host ?? new TestHost()).Start();
    public Camera Camera { get; } = new Node("Camera").Add<Camera>();

    public static BakedStalk Stalk(float x, float z, float age = 0.5f, byte variant = 0) =>
        new(new Vector3(x, 0f, z), 0f, Vector2.Zero, age, variant);

    public static BakedStalk[] Row(int count) => [.. Enumerable.Range(0, count).Select(i => Stalk(i, 0f))];

    /// <summary>
    /// The plane's distance is the negated height, so Level(2) holds the points where y - 2 = 0.
    /// </summary>
    public static Plane Level(float height) => new(Vector3.Up, -height);

    public static BambooFieldData Data(params BakedStalk[] stalks) => new()
    {
        Name = "Yard",
        settings = new BambooFieldSettings { stalkMeshes = [new Mesh(), new Mesh()], stalkMaterial = new Material("Lit") },
        ageSettings = new StalkAgeSettings(),
        stalkCount = stalks.Length,
        bakeFile = new BinaryAsset(BambooBakeFile.Write(stalks)) { Name = "Yard.bake.bytes" },
    };

    /// <summary>
    /// The walkable height is set between the two initialization calls, so it is already in force
    /// when PostInitialize runs. Without a save the manager gets an empty one.
    /// </summary>
    public BambooFieldManager Plant(BambooFieldData? data, FieldDataModel? saved = null, float walkableHeight = 1f)
    {
        var manager = new Node("Field").Add(new BambooFieldManager { fieldData = data });
        manager.Initialize(new GameContext { MainCamera = Camera, GameState = new GameDataModel { Field = saved ?? new FieldDataModel() } });
        manager.SetWalkableStumpHeight(walkableHeight);
        manager.PostInitialize();
        return manager;
    }

    public void Dispose() => Host.Dispose();
}
