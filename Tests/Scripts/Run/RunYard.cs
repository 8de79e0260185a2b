/*
 * Builds a small playable world for tests out of the real managers and tuning tables. The game is
 * booted once per yard; Load then tears down the previous node tree and makes a new context, slots
 * and managers from a GameDataModel, and NewRun is a Load of a state with just a seed and vows.
 * Save collects the state from the managers, so Load(Save()) is a full round trip. Managers,
 * fields and event subscriptions taken before a Load belong to the old world, so read them through
 * the yard again.
 */
using Lusoveld.Actors;
using Lusoveld.Actors.Components;
using Lusoveld.Bamboo;
using Lusoveld.Content.Tuning;
using Lusoveld.Core;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Rendering;
using Lusoveld.GameState;
using Lusoveld.Minimap;
using Lusoveld.Player;
using Lusoveld.Progression;
using Lusoveld.Run;
using Lusoveld.Stats;
using Lusoveld.Tests.Katana;
using Lusoveld.Tools;
using Lusoveld.Vows;

namespace Lusoveld.Tests.Run;

/// <summary>The game's own rules on a level grid of stalks that age outwards from the hut, with slots that hold only a marker.</summary>
internal sealed class RunYard : IDisposable
{
    private const int Side = 240;
    private const int Spacing = 3;

    private readonly GameDriver game = new GameDriver().Boot();
    private readonly Action<RunYard>? tune;
    /// <summary>
    /// Empty until the first Load, which lets TakeDown run there with nothing to clean up.
    /// </summary>
    private List<IManager> managers = [];
    private Node? root;

    public RunYard(int seed = 1, EVow[]? vows = null, Action<RunYard>? tune = null)
    {
        // Must be set before NewRun, because Load calls it.
        this.tune = tune;
        SceneLoader.Instance!.Node.Destroy();
        NewRun(seed, vows ?? []);
    }

    public Engine.Hosting.TestHost Host => game.Host;
    public GameContext Context { get; private set; } = null!;
    public RunManager Run => Context.RunManager!;
    public ProgressionManager Progression => Context.ProgressionManager!;
    public StatsManager Stats => Context.StatsManager!;
    public MinimapManager Minimap => Context.MinimapManager!;
    public BambooFieldManager Forest => Context.BambooFieldManager!;
    public BambooField Field => Forest.Field!;
    /// <summary>
    /// A new list on each read, so a test can keep it and compare it with a later run.
    /// </summary>
    public List<string> SlotIds => [.. Run.ActiveSlots.Select(slot => slot.SlotId)];

    public static MinimapMarkerComponent MarkerOf(SpawnSlotComponent slot) => slot.Content!.Get<MinimapMarkerComponent>()!;

    /// <summary>
    /// Vows go in as saved names, so a new run takes the same way in as a loaded one.
    /// </summary>
    public void NewRun(int seed, params EVow[] vows) => Load(new GameDataModel { Run = { Seed = seed, Vows = [.. SavedNames.Of(vows)] } });

    public GameDataModel Save()
    {
        var state = new GameDataModel();
        foreach (var contributor in managers.OfType<IGameStateContributor>()) contributor.ContributeToGameState(state);
        return state;
    }

    public void Load(GameDataModel state)
    {
        TakeDown();
        root = new Node("Yard");
        // The root has to exist first: the context and the slots hang under it, and TakeDown
        // removes them by destroying it.
        Context = CreateContext(root, state);
        // The rings are 22 m apart, and neighbours on a ring are more than 32 m apart. Any choice
        // of slots therefore keeps the 25 m from the hut and the 20 m from each other that
        // SpawnSlotSelector warns about.
        PlaceSlots(ESpawnSlotType.Grave, count: 4, distance: 100f);
        PlaceSlots(ESpawnSlotType.Shrine, count: 15, distance: 78f);
        PlaceSlots(ESpawnSlotType.Panda, count: 10, distance: 56f);
        PlaceSlots(ESpawnSlotType.Secret, count: 6, distance: 34f);
        // Runs on every Load, after the slots are placed and before any manager initializes, so
        // changed settings and added nodes count from the start.
        tune?.Invoke(this);

        managers = [Forest, Run, Context.ActorManager!, Progression, Stats, Minimap];
        // All managers finish Initialize before the first PostInitialize, so the second phase can
        // rely on the others being there.
        managers.ForEach(manager => manager.Initialize(Context));
        managers.ForEach(manager => manager.PostInitialize());
        Forest.SetWalkableStumpHeight(1f);
    }

    /// <summary>
    /// The default cut at 0.5 lies below the walkable stump height of 1 set in Load.
    /// </summary>
    public void Cut(StalkHandle stalk, float height = 0.5f) => Forest.TryCutStalk(stalk, new Plane(Vector3.Up, -height));

    public void Dispose()
    {
        TakeDown();
        game.Dispose();
    }

    private static GameContext CreateContext(Node node, GameDataModel state) => new()
    {
        GameState = state,
        MainCamera = new Node("Camera", node).Add<Camera>(),
        Player = new Node("Player", node).Add<PlayerController>(),
        BambooFieldManager = node.Add(new BambooFieldManager { fieldData = CreateField() }),
        ActorManager = node.Add(new ActorManager { worldActorsParent = node }),
        ProgressionManager = node.Add(new ProgressionManager { upgrades = UpgradeTuning.Create() }),
        StatsManager = node.Add(new StatsManager { settings = RunStatTuning.Create(), achievementSettings = AchievementTuning.Create() }),
        MinimapManager = node.Add(new MinimapManager { settings = new MinimapSettings() }),
        RunManager = node.Add(new RunManager
        {
            settings = RunTuning.Create(),
            mapSettings = MapTuning.Create(),
            vowSettings = VowTuning.Create(),
            katanaSkinSettings = KatanaSkinTuning.Create(),
            slotsParent = node,
            hutCenter = node,
        }),
    };

    private static BambooFieldData CreateField()
    {
        // Gives 240 / 3 = 80 coordinates from -118.5 to 118.5, so the field holds 6,400 stalks
        // centred on the hut.
        var line = Enumerable.Range(0, Side / Spacing).Select(i => (i + 0.5f) * Spacing - Side / 2f).ToList();
        var places = line.SelectMany(x => line.Select(z => new Vector2(x, z))).ToList();
        return new BambooFieldData
        {
            settings = new BambooFieldSettings { stalkMeshes = [CuttingYard.Pole()], stalkMaterial = new Material("Lit") },
            ageSettings = new StalkAgeSettings(),
            size = new Vector2(Side),
            stalkCount = places.Count,
            bakedValues = [.. places.SelectMany(place => new[] { place.X, 0f, place.Y, 0f, 0f, 0f, MathF.Min(0.85f, place.Length() / 110f) })],
            bakedVariants = new byte[places.Count],
        };
    }

    private void PlaceSlots(ESpawnSlotType type, int count, float distance)
    {
        for (var i = 0; i < count; i++)
        {
            // The name serves as slot id and marker id, so tests can compare the two and tell the
            // type from the prefix. Shrines, 15 in a ring, stand 24 degrees apart.
            var node = new Node($"{type}{i}", root) { LocalPosition = Vector3.FromYaw(360f * i / count) * distance };
            var content = new Node("Content", node).Add<ActorController>().Node;
            content.Add(new MinimapMarkerComponent { componentId = node.Name });
            node.Add(new SpawnSlotComponent { slotId = node.Name, slotType = type, content = content });
        }
    }

    private void TakeDown()
    {
        // Cleans up in the reverse of the initialization order. Enumerable.Reverse is spelled out
        // because the list's own Reverse would turn the list round in place and return nothing.
        foreach (var manager in Enumerable.Reverse(managers)) manager.CleanUp();
        root?.Destroy();
    }
}
