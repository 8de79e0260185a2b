namespace Lusoveld.Core.GameState;

/// <summary>Carries the choice of run across a change of scene. At most one request is pending, and it is taken once.</summary>
public static class GameLoadRequest
{
    private static int? pendingSeed;
    private static RunSetupDataModel? pendingSetup;

    /// <summary>The saved run to continue, if that is what was asked for.</summary>
    public static GameDataModel? PendingState { get; private set; }

    public static void RequestLoad(GameDataModel state)
    {
        ResetPendingState();
        PendingState = state;
    }

    public static void RequestNewRun(int seed, RunSetupDataModel? setup)
    {
        PendingState = null;
        pendingSeed = seed;
        pendingSetup = setup?.Clone() ?? new RunSetupDataModel();
    }

    public static GameDataModel? ConsumePendingState()
    {
        var state = PendingState;
        PendingState = null;
        return state;
    }

    public static bool TryConsumePendingRun(out int seed, out RunSetupDataModel setup)
    {
        var wasRequested = pendingSeed.HasValue;
        seed = pendingSeed ?? 0;
        setup = pendingSetup ?? new RunSetupDataModel();
        pendingSeed = null;
        pendingSetup = null;
        return wasRequested;
    }

    public static void ResetPendingState()
    {
        PendingState = null;
        pendingSeed = null;
        pendingSetup = null;
    }
}
