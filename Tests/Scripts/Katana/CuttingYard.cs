/*
 * Builds a small working bamboo field for the cutter tests: settings and baked stalks first, then
 * the managers, then the cutter with its first pass open. Tests address stalks by their place in
 * the row and send strikes through Queue or Strike, whose outcomes gather in Results. All strikes
 * share one Pass, which Swing begins anew. Disposing the yard also fails the test if the host has
 * recorded any problem.
 */
using Lusoveld.Bamboo;
using Lusoveld.Content.Models.Kit;
using Lusoveld.Core.GameState;
using Lusoveld.CutPieces;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.Feel;
using Lusoveld.Katana;
using Lusoveld.Tests.Physics;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Katana;

/// <summary>A row of stalks of chosen ages, two metres apart on level ground, with the managers and a cutter to fell them.</summary>
internal sealed class CuttingYard : IDisposable
{
    private readonly List<StalkHandle> found = [];

    public CuttingYard(float[] ages, Action<CuttingYard>? tune = null)
    {
        Host = new TestHost().Start(GameLayers.Define);
        // A fixed seed makes the random choices repeat from run to run.
        Rng.Seed(1);
        PhysicsYard.AddGround((_, _) => 0f);
        var material = new Material("Lit");
        FieldSettings = new BambooFieldSettings
        {
            stalkMeshes = [Pole()],
            leafMeshes = [Pole()],
            stalkMaterial = material,
            groundMask = LayerMask.Of(PhysicsYard.GroundLayer),
        };
        // The count, the baked values and the variants must agree, at seven values per stalk from
        // its position to its age. One more stalk than there are ages is added at z 49, the one
        // that Ancient finds. A single age therefore means 2 stalks, 14 values and 2 variants.
        Forest.fieldData = new BambooFieldData
        {
            settings = FieldSettings,
            ageSettings = new StalkAgeSettings(),
            size = new Vector2(100f),
            ancientBandWidth = 8f,
            stalkCount = ages.Length + 1,
            bakedValues = [.. ages.SelectMany((age, i) => new[] { 2f * i, 0f, 0f, i, 0.02f, 0.01f, age }), 0f, 0f, 49f, 0f, 0f, 0f, 0f],
            bakedVariants = new byte[ages.Length + 1],
        };
        Pieces.settings = PieceSettings = new CutPieceSettings { pieceMaterial = material, capMaterial = material, leavesMaterial = material, piecePoolSize = 2 };
        Pieces.cutFeelSettings = new CutFeelSettings();
        // Runs once the settings exist but before the context and managers read them, so a test
        // can still replace any of them, State included. Field is not available yet at this point.
        tune?.Invoke(this);

        var context = new GameContext
        {
            MainCamera = new Node("Camera").Add<Camera>(),
            TimeManager = Time,
            BambooFieldManager = Forest,
            CutPieceManager = Pieces,
            GameState = State,
        };
        List<IManager> managers = [Time, Forest, Pieces];
        managers.ForEach(manager => new Node("Manager").Add((Component)manager));
        managers.ForEach(manager => manager.Initialize(context));
        // Kept apart from the loop above so that every manager is initialized before the first one
        // is post-initialized.
        managers.ForEach(manager => manager.PostInitialize());

        // Reads the feel settings back from the piece manager, so the cutter and the pieces share
        // one object even if tune replaced it.
        Cutter = BladeCutter.Create(new KatanaSettings(), Pieces.cutFeelSettings, new HitStopSettings());
        Cutter.Bind(context, null);
        // Subscribed before any handler of a test, so a result is recorded even when the test's
        // own handler then halts the pass.
        Pass.OnStrikeResolved += (_, result) => Results.Add(result);
        Swing();
    }

    public TestHost Host { get; }
    public TimeManager Time { get; } = new();
    public BambooFieldManager Forest { get; } = new();
    public CutPieceManager Pieces { get; } = new();
    public BambooFieldSettings FieldSettings { get; }
    public CutPieceSettings PieceSettings { get; }
    public GameDataModel State { get; set; } = new();
    public BladeCutter Cutter { get; }
    public CutPass Pass { get; } = new();
    public List<ECutResult> Results { get; } = [];
    public BambooField Field => Forest.Field!;
    public StalkHandle Ancient => StalkAt(new Vector3(0f, 0f, 49f));

    /// <summary>
    /// Stalk i stands at x = 2i, so index 3 is looked up at x 6.
    /// </summary>
    public StalkHandle this[int index] => StalkAt(Vector3.Right * (2f * index));

    public void Swing(float budget = 1000f) => Cutter.BeginPass(Pass, budget);

    public void Queue(int stalk, float height = 1f) => Cutter.Enqueue(Pass, Feller.At(Field, this[stalk], height));

    public ECutResult Strike(int stalk, float height = 1f, Vector3? normal = null) => Strike(Feller.At(Field, this[stalk], height, normal));

    /// <summary>
    /// Expects exactly one new result. Strikes still waiting from Queue would be processed along
    /// with this one and break that, and so would a strike dropped without a result.
    /// </summary>
    public ECutResult Strike(CutStrike strike)
    {
        int before = Results.Count;
        Cutter.Enqueue(Pass, strike);
        Cutter.Process();
        return Assert.Single(Results[before..]);
    }

    public void Settle() => Host.RunUntil(() => Pieces.PhysicsBodyCount == 0 && Pieces.FloppedTops.Count == 0);

    public void Dispose()
    {
        // Copied before the host is disposed and checked afterwards, so that the host is released
        // even when the check fails.
        string[] problems = [.. Host.Problems];
        Host.Dispose();
        Assert.Empty(problems);
    }

    public static Mesh Pole()
    {
        // Nine rings from y 0 to 8, narrowing from a radius of 0.05 to 0.034. The weights set
        // below run from 0 at the foot to 1 at the top.
        Mesh mesh = Shapes.Lathe(6, [.. Enumerable.Range(0, 9).Select(y => (0.05f - 0.002f * y, (float)y))]).ToMesh("Pole");
        Vector2[] weights = [.. mesh.Positions.ToArray().Select(position => new Vector2(position.Y / 8f, 0f))];
        mesh.SetUvs(0, weights);
        mesh.SetUvs(1, weights);
        return mesh;
    }

    private StalkHandle StalkAt(Vector3 position)
    {
        // The radius of 0.1 is far smaller than the spacing of 2, so exactly one stalk can match;
        // Single throws otherwise. Tests also look up stalks they have already cut, so the query
        // must include those.
        Forest.QueryCircle(position, 0.1f, found, EStalkQuery.All);
        return found.Single();
    }
}
