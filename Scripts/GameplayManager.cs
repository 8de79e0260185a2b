/*
 * Runs a gameplay scene from start to teardown. OnStart builds the shared context, takes the
 * loaded run or creates a new one, checks that the managers are assigned, initialises the player
 * and managers in two passes, and only then turns saving on. If a manager is missing, the managers
 * array stays null, which hides Context and makes OnDestroy do nothing. Otherwise OnDestroy stops
 * saving first and then cleans up in reverse order.
 */
using Lusoveld.Actors;
using Lusoveld.Ambience;
using Lusoveld.Audio;
using Lusoveld.Bamboo;
using Lusoveld.Capture;
using Lusoveld.Core.GameState;
using Lusoveld.CutPieces;
using Lusoveld.Dev;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Rendering;
using Lusoveld.Feel;
using Lusoveld.Fog;
using Lusoveld.GameState;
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

namespace Lusoveld;

/// <summary>The root of a gameplay scene: chooses the run, starts the player and the managers in order, and takes them down again.</summary>
public sealed partial class GameplayManager : Component
{
    internal PlayerController player = null!;
    internal Camera? mainCam;
    internal TimeOfDayManager? timeOfDayManager;
    internal TimeManager? timeManager;
    internal BambooFieldManager? bambooFieldManager;
    internal CutPieceManager? cutPieceManager;
    internal RunManager? runManager;
    internal ActorManager? actorManager;
    internal ProgressionManager? progressionManager;
    internal PandaManager? pandaManager;
    internal StatsManager? statsManager;
    internal MinimapManager? minimapManager;
    internal ForestFogManager? forestFogManager;
    internal RainManager? rainManager;
    internal VfxManager? vfxManager;
    internal GroundScarManager? groundScarManager;
    internal InsectManager? insectManager;
    internal AmbienceManager? ambienceManager;
    internal CaptureManager? captureManager;
    internal UiManager? uiManager;

    /// <summary>
    /// Filled by InitializeAll, player first and then managers in their order; CreateSaveState has
    /// them write into the new state in that same order.
    /// </summary>
    private readonly List<IGameStateContributor> gameStateContributors = [];
    private GameContext gameContext = null!;
    /// <summary>
    /// Clock time at the start of the scene, from which saves work out the time played: started at
    /// 40, saved at 100, with 600 loaded, gives 660.
    /// </summary>
    private float sessionStartTime;

    /// <summary>In initialisation order; null until the scene has started, and for good if it was refused.</summary>
    private IManager[]? managers;

    /// <summary>The running game, for tools that look on from outside.</summary>
    internal IGameContext? Context => managers == null ? null : gameContext;

    protected override void OnStart()
    {
        Cursor.Lock();
        sessionStartTime = Clock.Time;
        gameContext = CreateContext();
        // Must be set before InitializeAll, since the player and managers are handed this context
        // there. A state waiting to be loaded wins over a new run.
        gameContext.GameState = GameLoadRequest.ConsumePendingState() ?? CreateNewGameState();
        if (!gameContext.GameState.Player.HasState) AudioManager.Instance?.RequestOpeningTrack();

        managers = CollectManagers();
        if (managers == null) return;

        InitializeAll(managers);
        // Comes last because it marks the run as loaded and collects a first save state from the
        // contributors, which need to have been initialised by then.
        BeginSaving();
    }

    protected override void OnDestroy()
    {
        if (managers == null) return;

        DevKeys.Remove(this);
        // Unsubscribes before any clean-up, so that an event raised while the managers shut down
        // can't start a save of a half-dismantled run.
        EndSaving();
        for (var i = managers.Length - 1; i >= 0; i--)
            managers[i].CleanUp();
        // The player was initialised first, so it goes last; it may already have been destroyed
        // along with the scene.
        if (player.Exists()) player.CleanUp();
    }

    private GameContext CreateContext() => new()
    {
        SessionStartTime = sessionStartTime,
        MainCamera = mainCam,
        Player = player,
        TimeOfDayManager = timeOfDayManager,
        TimeManager = timeManager,
        BambooFieldManager = bambooFieldManager,
        CutPieceManager = cutPieceManager,
        RunManager = runManager,
        ActorManager = actorManager,
        ProgressionManager = progressionManager,
        PandaManager = pandaManager,
        StatsManager = statsManager,
        MinimapManager = minimapManager,
        ForestFogManager = forestFogManager,
        RainManager = rainManager,
        VfxManager = vfxManager,
        GroundScarManager = groundScarManager,
        InsectManager = insectManager,
        AmbienceManager = ambienceManager,
        CaptureManager = captureManager,
        UiManager = uiManager,
    };

    private GameDataModel CreateNewGameState()
    {
        Log.Info("[GameplayManager] Creating new game state...");
        var state = new GameDataModel();
        // This runs before CollectManagers, so runManager may still be null; the map is then the
        // default value of its type.
        state.Run.Map = (runManager?.SceneMap ?? default).ToString();

        if (GameLoadRequest.TryConsumePendingRun(out var seed, out var setup))
        {
            state.Run.Seed = seed;
            state.Run.TimeOfDay = setup.TimeOfDay;
            state.Run.KatanaSkin = setup.KatanaSkin;
            state.Run.Vows.AddRange(setup.Vows);
        }
        else
        {
            // With no run set up in advance, the seed is random and the skin is the one last used,
            // while vows and time of day keep the new model's own values.
            state.Run.Seed = RunSeed.CreateRandom();
            state.Run.KatanaSkin = SaveManager.Profile.LastRunSetup.KatanaSkin ?? "";
        }
        return state;
    }

    /// <summary>
    /// The order of this array is the order of initialisation, and its reverse is the order of
    /// clean-up. Insert a new manager after those its Initialize relies on.
    /// </summary>
    private IManager[]? CollectManagers()
    {
        Component?[] ordered =
        [
            timeOfDayManager, timeManager, bambooFieldManager, cutPieceManager, runManager, actorManager,
            progressionManager, pandaManager, statsManager, minimapManager, forestFogManager, rainManager,
            vfxManager, groundScarManager, insectManager, ambienceManager, captureManager, uiManager,
        ];

        // Gives the zero-based position of the first missing manager, or -1 if none is: #4 in the
        // log means runManager.
        var missing = Array.FindIndex(ordered, manager => !manager.Exists());
        if (missing < 0) return [.. ordered.Cast<IManager>()];

        Log.Error($"[GameplayManager] Manager #{missing} in the initialization order is not assigned, nothing was initialized. " +
            "Run the commands under Lusoveld/Setup or assign it in the inspector.");
        return null;
    }

    private void InitializeAll(IManager[] ordered)
    {
        gameStateContributors.Add(player);
        gameStateContributors.AddRange(ordered.OfType<IGameStateContributor>());
        var timer = App.IsDevelopmentBuild ? new StepTimer("[GameplayManager] Load (ms):") : null;
        var memoryBefore = MeasureMegabytes();

        player.Initialize(gameContext);
        timer?.Step("Player");
        foreach (var manager in ordered)
        {
            manager.Initialize(gameContext);
            timer?.Step(manager.GetType().Name);
        }
        // A second pass, so that PostInitialize can count on the whole list having been
        // initialised, whereas Initialize can count only on the player and the managers earlier in
        // the list.
        foreach (var manager in ordered)
        {
            manager.PostInitialize();
            timer?.Step(manager.GetType().Name + ".Post");
        }
        player.PostInitialize();
        timer?.Step("Player.Post");

        // The timer exists only in development builds; others skip the report.
        if (timer == null) return;
        var memoryAfter = MeasureMegabytes();
        Log.Info($"{timer} total {timer.TotalMilliseconds:0}. Allocated memory {memoryBefore.Managed:0} -> {memoryAfter.Managed:0} MB, " +
            $"graphics {memoryBefore.Graphics:0} -> {memoryAfter.Graphics:0} MB.");
    }

    /// <summary>
    /// Managed memory is read without forcing a collection, so it includes garbage not yet
    /// collected, and the difference between two readings is only approximate.
    /// </summary>
    private static (double Managed, double Graphics) MeasureMegabytes()
    {
        const double BytesPerMegabyte = 1024 * 1024;
        return (GC.GetTotalMemory(forceFullCollection: false) / BytesPerMegabyte, Graphics.UsedMegabytes);
    }
}
