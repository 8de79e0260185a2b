/*
 * Assembles a playable map out of nodes and components. Build makes a short-lived builder whose
 * constructor creates the root, the player, the camera and the managers, and BuildFeatures then
 * runs the stages, which fill those objects in. Stages hand results to one another through the
 * fields of this partial class, such as landscape, stream and canvas. Build keeps no reference to
 * the builder, so whatever is needed during play must be held by a node or component.
 */
using Lusoveld.Actors;
using Lusoveld.Ambience;
using Lusoveld.Bamboo;
using Lusoveld.Capture;
using Lusoveld.Content.Maps;
using Lusoveld.CutPieces;
using Lusoveld.Engine.Rendering;
using Lusoveld.Feel;
using Lusoveld.Fog;
using Lusoveld.Insects;
using Lusoveld.Look;
using Lusoveld.Minimap;
using Lusoveld.Pandas;
using Lusoveld.Player;
using Lusoveld.Progression;
using Lusoveld.Run;
using Lusoveld.Stats;
using Lusoveld.UI;
using Lusoveld.Weather;

namespace Lusoveld.Content.Scenes;

/// <summary>Builds a map's scene. The root, the player and the managers exist from the outset; each stage then wires one feature.</summary>
internal sealed partial class GameplayScene
{
    private readonly Scene scene;
    private readonly MapDefinition map;

    // The root is the oldest component, so it is the first to start and the first to be taken down.
    private readonly GameplayManager root = new Node("Gameplay").Add<GameplayManager>();
    /// <summary>
    /// These initialisers run in the order they are written and before the constructor's body, so
    /// the root, the player and the camera are made before the managers.
    /// </summary>
    private readonly PlayerController player = new Node("Player") { Tag = "Player", Layer = GameLayers.Player }.Add<PlayerController>();
    private readonly Camera camera = new Node("Main Camera").Add<Camera>();

    private readonly TimeOfDayManager timeOfDayManager;
    private readonly TimeManager timeManager;
    private readonly BambooFieldManager bambooFieldManager;
    private readonly CutPieceManager cutPieceManager;
    private readonly RunManager runManager;
    private readonly ActorManager actorManager;
    private readonly ProgressionManager progressionManager;
    private readonly PandaManager pandaManager;
    private readonly StatsManager statsManager;
    private readonly MinimapManager minimapManager;
    private readonly ForestFogManager forestFogManager;
    private readonly RainManager rainManager;
    private readonly VfxManager vfxManager;
    private readonly GroundScarManager groundScarManager;
    private readonly InsectManager insectManager;
    private readonly AmbienceManager ambienceManager;
    private readonly CaptureManager captureManager;
    private readonly UiManager uiManager;

    /// <summary>
    /// Each chained assignment stores one manager twice: in a field for the stages here, and on the
    /// root for use in play. The calls run from top to bottom, so moving a line also changes the
    /// order in which the managers are created.
    /// </summary>
    private GameplayScene(Scene scene, MapDefinition map)
    {
        this.scene = scene;
        this.map = map;
        root.player = player;
        root.mainCam = camera;
        root.timeOfDayManager = timeOfDayManager = AddManager<TimeOfDayManager>();
        root.timeManager = timeManager = AddManager<TimeManager>();
        root.bambooFieldManager = bambooFieldManager = AddManager<BambooFieldManager>();
        root.cutPieceManager = cutPieceManager = AddManager<CutPieceManager>();
        root.runManager = runManager = AddManager<RunManager>();
        root.actorManager = actorManager = AddManager<ActorManager>();
        root.progressionManager = progressionManager = AddManager<ProgressionManager>();
        root.pandaManager = pandaManager = AddManager<PandaManager>();
        root.statsManager = statsManager = AddManager<StatsManager>();
        root.minimapManager = minimapManager = AddManager<MinimapManager>();
        root.forestFogManager = forestFogManager = AddManager<ForestFogManager>();
        root.rainManager = rainManager = AddManager<RainManager>();
        root.vfxManager = vfxManager = AddManager<VfxManager>();
        root.groundScarManager = groundScarManager = AddManager<GroundScarManager>();
        root.insectManager = insectManager = AddManager<InsectManager>();
        root.ambienceManager = ambienceManager = AddManager<AmbienceManager>();
        root.captureManager = captureManager = AddManager<CaptureManager>();
        root.uiManager = uiManager = AddManager<UiManager>();
    }

    public static void Build(Scene scene, MapDefinition map) => new GameplayScene(scene, map).BuildFeatures();

    /// <summary>
    /// The order carries dependencies that the compiler does not check. BuildForest comes before
    /// BuildPlayer and BuildWeather, which read landscape and stream; BuildCutting comes before
    /// BuildPlayer, which reads the cut piece manager's feel settings; and BuildRun comes before
    /// BuildInterface, which reads the minimap's settings.
    /// </summary>
    private void BuildFeatures()
    {
        scene.Path = $"Assets/Scenes/{scene.Address}.scene";
        BuildForest();
        BuildCutting();
        BuildPlayer();
        BuildRun();
        BuildActors();
        BuildPandas();
        BuildWeather();
        BuildSound();
        BuildInterface();
        BuildCapture();
    }

    /// <summary>
    /// Names the node after its type, so that AddManager&lt;RainManager&gt;() gives a child of the
    /// root called "RainManager".
    /// </summary>
    private T AddManager<T>() where T : Component, new() => new Node(typeof(T).Name, root.Node).Add<T>();
}
