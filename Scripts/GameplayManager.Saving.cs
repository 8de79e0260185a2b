using System.Diagnostics;
using Lusoveld.Core.GameState;
using Lusoveld.Pandas;
using Lusoveld.Run;

namespace Lusoveld;

// When the run is saved. Every time here is real time: neither hit stop nor the pause menu stretches it.
public sealed partial class GameplayManager
{
    /// <summary>Seconds of quiet after a deposit before it is saved.</summary>
    internal float depositAutosaveDelay = 2f;

    /// <summary>Seconds from a reward or a rescue to its save.</summary>
    internal float eventAutosaveDelay = 0.5f;

    /// <summary>Seconds since the last save of any kind before a mere deposit is worth another.</summary>
    internal float minDepositAutosaveInterval = 30f;

    internal bool isSavingDisabled;

    /// <summary>Every manager has read its part of the run. Until then a save would replace a good run with half of one.</summary>
    private bool isRunLoaded;

    private float autosaveTimer;
    private bool isAutosavePending;
    private bool isEventAutosavePending;
    private double lastSaveTime;

    public void SaveGame(bool isWrittenInBackground)
    {
        isAutosavePending = isEventAutosavePending = false;
        lastSaveTime = Clock.RealTime;
        if (isSavingDisabled) return;

        uiManager!.ShowSaveIndicator();
        var stopwatch = Stopwatch.StartNew();
        var state = CreateSaveState();
        var collecting = stopwatch.Elapsed.TotalMilliseconds;

        var isSaved = isWrittenInBackground ? SaveManager.SaveRunInBackground(state) : SaveManager.SaveRun(state);
        if (!isSaved) return;

        Log.Info($"[GameplayManager] Game saved in {stopwatch.Elapsed.TotalMilliseconds:0.0} ms on the main thread " +
            $"(collecting state {collecting:0.0} ms" + (isWrittenInBackground ? "; the file is written on a worker thread)." : ")."));
    }

    /// <summary>Saves shortly, however recent the last save was.</summary>
    public void RequestEventAutosave()
    {
        autosaveTimer = isAutosavePending ? MathF.Min(autosaveTimer, eventAutosaveDelay) : eventAutosaveDelay;
        isAutosavePending = isEventAutosavePending = true;
    }

    protected override void OnFrame()
    {
        if (!isRunLoaded || !isAutosavePending) return;

        autosaveTimer -= Clock.UnscaledDeltaTime;
        if (autosaveTimer <= 0f && (isEventAutosavePending || Clock.RealTime - lastSaveTime >= minDepositAutosaveInterval))
            SaveInBackground();
    }

    protected override void OnAppPause(bool isPaused)
    {
        if (isPaused)
            SaveBeforeLeaving();
    }

    protected override void OnAppQuit() => SaveBeforeLeaving();

    private void BeginSaving()
    {
        isRunLoaded = true;
        uiManager!.OnGameSaveRequested += SaveInBackground;
        runManager!.OnRunEnded += SaveInBackground;
        runManager.OnShrineRewardGranted += HandleRewardGranted;
        runManager.OnSecretRewardGranted += HandleRewardGranted;
        progressionManager!.OnBambooDeposited += HandleBambooDeposited;
        pandaManager!.OnPandaRescued += HandlePandaRescued;

        if (!isSavingDisabled)
        {
            var stopwatch = Stopwatch.StartNew();
            SaveManager.Prewarm(CreateSaveState());
            Log.Info($"[GameplayManager] Save prewarmed in {stopwatch.Elapsed.TotalMilliseconds:0.0} ms.");
        }
        lastSaveTime = Clock.RealTime;
    }

    private void EndSaving()
    {
        uiManager!.OnGameSaveRequested -= SaveInBackground;
        runManager!.OnRunEnded -= SaveInBackground;
        runManager.OnShrineRewardGranted -= HandleRewardGranted;
        runManager.OnSecretRewardGranted -= HandleRewardGranted;
        progressionManager!.OnBambooDeposited -= HandleBambooDeposited;
        pandaManager!.OnPandaRescued -= HandlePandaRescued;
    }

    private GameDataModel CreateSaveState()
    {
        var loaded = gameContext.GameState;
        var state = new GameDataModel
        {
            PlayerName = loaded.PlayerName,
            TotalTimePlayed = Clock.Time - sessionStartTime + loaded.TotalTimePlayed,
            SavedAtUnixSeconds = DateTimeOffset.UtcNow.ToUnixTimeSeconds(),
        };
        foreach (var contributor in gameStateContributors)
            contributor.ContributeToGameState(state);
        return state;
    }

    private void SaveInBackground() => SaveGame(isWrittenInBackground: true);

    private void SaveBeforeLeaving()
    {
        SaveManager.WaitForPendingWrite();
        if (isRunLoaded) SaveGame(isWrittenInBackground: false);
    }

    private void HandleBambooDeposited(int pieces, int currency)
    {
        // Each deposit starts the wait again, but never pushes back the save of a reward.
        autosaveTimer = isEventAutosavePending ? MathF.Min(autosaveTimer, depositAutosaveDelay) : depositAutosaveDelay;
        isAutosavePending = true;
    }

    private void HandleRewardGranted(ShrineReward reward) => RequestEventAutosave();

    private void HandlePandaRescued(PandaController panda) => RequestEventAutosave();
}
