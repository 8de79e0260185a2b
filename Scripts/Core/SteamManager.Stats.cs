/*
 * Reads and writes achievements and stats through the Steam client, or in memory for the session
 * while client is null. Calls that name an achievement or stat pass Steam's answer through
 * CheckKnown, which warns about unknown names. The local values are not copied to Steam by any
 * method here.
 */
using Lusoveld.Engine.Steam;

namespace Lusoveld.Core;

public sealed partial class SteamManager
{
    /// <summary>The game's number in the store; 0 until it has a page there.</summary>
    private const uint StoreAppId = 0;

    private readonly HashSet<string> localAchievements = [];
    private readonly Dictionary<string, int> localStats = [];
    /// <summary>
    /// Shared by achievements and stats, so a name is warned about once, whichever kind comes
    /// first.
    /// </summary>
    private readonly HashSet<string> reportedNames = [];

    public bool IsAchievementUnlocked(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return false;

        // An id that Steam doesn't know counts as locked.
        return client is null
            ? localAchievements.Contains(id)
            : CheckKnown(client.TryGetAchievement(id, out bool isUnlocked), "achievement", id) && isUnlocked;
    }

    public void UnlockAchievement(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return;

        if (client is null)
        {
            // Add returns false for an id already held, so repeated unlocks aren't logged again.
            if (localAchievements.Add(id))
                Log.Info($"[SteamManager] Achievement '{id}' unlocked (Steam is not connected: kept for this session only).");
        }
        else if (CheckKnown(client.TryUnlockAchievement(id), "achievement", id))
        {
            // An unlock is sent to be stored at once, whereas SetStat leaves that to its caller,
            // who can set several stats first.
            client.StoreStats();
        }
    }

    public bool TryGetStat(string? name, out int value)
    {
        // The value stays 0 whenever the method returns false.
        value = 0;
        if (string.IsNullOrEmpty(name))
            return false;
        if (client is null)
            return localStats.TryGetValue(name, out value);
        if (!CheckKnown(client.TryGetStat(name, out int stored), "stat", name))
            return false;

        value = stored;
        return true;
    }

    /// <summary>Sets a stat; Steam keeps it only after the next <see cref="StoreStats"/>.</summary>
    public void SetStat(string? name, int value)
    {
        if (string.IsNullOrEmpty(name))
            return;

        if (client is null)
            localStats[name] = value;
        else
            CheckKnown(client.TrySetStat(name, value), "stat", name);
    }

    public void StoreStats() => client?.StoreStats();

    /// <summary>Resets every stat and every achievement.</summary>
    public void ResetAllStats()
    {
        // The local copies are cleared even when Steam is connected.
        localAchievements.Clear();
        localStats.Clear();
        client?.ResetStatsAndAchievements();
        StoreStats();
    }

    /// <summary>
    /// Returns isKnown unchanged, so callers can wrap a client call in it and still branch on the
    /// result.
    /// </summary>
    private bool CheckKnown(bool isKnown, string kind, string name)
    {
        if (!isKnown && reportedNames.Add(name))
        {
            Log.Warning($"[SteamManager] Steam doesn't know the {kind} '{name}'. Create it under that API name in Steamworks "
                + $"(app {StoreAppId}, Stats & Achievements) and publish the change.");
        }

        return isKnown;
    }

    private static void ReportStoredStats(SteamResult result)
    {
        if (!result.IsOk)
            Log.Warning($"[SteamManager] Steam did not store the stats ({result.Name}).");
    }
}
