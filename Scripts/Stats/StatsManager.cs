/*
 * Owns the run's statistics, from loading to saving. Initialize loads the saved values,
 * PostInitialize attaches the event handlers and creates the achievement tracker, and CleanUp
 * undoes both. In between, handlers and OnFrame change the values array until the run is finished.
 * ContributeToGameState writes the values back under their enum names, with the result's bests and
 * unlocks once there is one.
 */
using Lusoveld.Core.GameState;
using Lusoveld.GameState;

namespace Lusoveld.Stats;

/// <summary>Counts the run's statistics, and settles them into bests and unlocks when it ends.</summary>
public sealed partial class StatsManager : Component, IManager, IGameStateContributor
{
    private static readonly ERunStat[] AllStats = Enum.GetValues<ERunStat>();

    internal RunStatSettings? settings;
    internal AchievementSettings? achievementSettings;

    // Doubles, because a float that is fed one frame at a time loses twenty seconds an hour.
    private readonly double[] values = new double[AllStats.Length];
    /// <summary>
    /// Seconds played after the ending, kept apart so that ActivePlayTime stays the length of the
    /// run itself.
    /// </summary>
    private double freePlayTime;

    private IGameContext gameContext = null!;
    private bool isInitialized;
    private bool isRunFinished;

    public RunStatSettings? Settings => settings;
    public AchievementSettings? AchievementSettings => achievementSettings;
    public AchievementTracker? Achievements { get; private set; }

    /// <summary>Null until the run has ended.</summary>
    public RunResult? Result { get; private set; }

    /// <summary>Real seconds played, before and after the ending, pauses left out.</summary>
    public float PlayTime => (float)(values[(int)ERunStat.ActivePlayTime] + freePlayTime);

    public int LifetimeStalksCut => SaveManager.Profile.LifetimeStalksCut;

    /// <summary>
    /// Narrows the double to a float, so only readers lose precision and the running sum does not.
    /// </summary>
    public float GetStat(ERunStat stat) => (float)values[(int)stat];

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        var saved = gameContext.GameState.RunStats;
        // A statistic missing from the save, such as one added to the enum later, starts at 0.
        foreach (var stat in AllStats) values[(int)stat] = saved.Values.GetValueOrDefault(stat.ToString());
        freePlayTime = MathF.Max(0f, saved.FreePlayTime);
        isRunFinished = gameContext.GameState.Run.IsFinished;

        if (settings == null)
            Log.Error("[StatsManager] Settings is not assigned, so no personal best is kept. Run Lusoveld/Setup/Run/Build Ending.");
        if (achievementSettings == null)
            Log.Error("[StatsManager] Achievement Settings is not assigned, so no achievement unlocks. Run Lusoveld/Setup/Platform/Build Steam.");
        isInitialized = true;
    }

    public void PostInitialize()
    {
        Subscribe();
        // Needs the values loaded by Initialize. The tracker is not told of this run's end; it
        // reads that from the game state itself.
        if (isRunFinished) Result = RebuildSettledResult(gameContext.GameState.RunStats);
        if (achievementSettings == null) return;

        // The tracker subscribes second, so that it finds each statistic already counted.
        Achievements = new AchievementTracker(gameContext, achievementSettings);
        Achievements.Subscribe();
    }

    public void CleanUp()
    {
        // Makes a repeated call harmless, and one before Initialize too, when gameContext is still
        // null and Unsubscribe would fail.
        if (!isInitialized) return;

        isInitialized = false;
        Achievements?.Unsubscribe();
        Achievements = null;
        Unsubscribe();
    }

    public void ContributeToGameState(GameDataModel state)
    {
        var saved = state.RunStats;
        foreach (var stat in AllStats) saved.Values[stat.ToString()] = GetStat(stat);
        saved.FreePlayTime = (float)freePlayTime;
        // Until the run has ended, the saved lists of bests and unlocks are left as they are.
        if (Result == null) return;

        saved.NewBests = [.. SavedNames.Of(AllStats.Where(Result.IsNewBest))];
        saved.UnlockedVows = [.. SavedNames.Of(Result.UnlockedVows)];
        saved.UnlockedKatanaSkins = [.. SavedNames.Of(Result.UnlockedKatanaSkins)];
        saved.UnlockedMaps = [.. SavedNames.Of(Result.UnlockedMaps)];
    }

    protected override void OnFrame()
    {
        if (!isInitialized) return;
        // Tested explicitly because unscaled time runs on while the game is paused. A missing
        // manager counts as not paused.
        if (gameContext.TimeManager is { IsPaused: true } || gameContext.CaptureManager is { IsPhotoModeOpen: true }) return;

        // Each frame goes to one of the two clocks: a run of 1800 seconds and 300 more after it
        // give a PlayTime of 2100.
        if (isRunFinished) freePlayTime += Clock.UnscaledDeltaTime;
        else Add(ERunStat.ActivePlayTime, Clock.UnscaledDeltaTime);
    }
}
