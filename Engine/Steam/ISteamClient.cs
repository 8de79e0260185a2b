namespace Lusoveld.Engine.Steam;

/// <summary>What the game asks of a running Steam client. A call fails on an achievement or stat unknown to Steam.</summary>
public interface ISteamClient
{
    event Action<SteamResult>? OnStatsStored;

    /// <summary>Raised with whether the player submitted the text.</summary>
    event Action<bool>? OnKeyboardDismissed;

    uint AppId { get; }

    bool IsSteamDeck { get; }

    string? GameLanguage { get; }

    ISteamControllers Controllers { get; }

    SteamResult Connect();

    /// <summary>Raises the events that arrived since the last call.</summary>
    void DispatchEvents();

    void Disconnect();

    bool TryGetAchievement(string id, out bool isUnlocked);

    bool TryUnlockAchievement(string id);

    bool TryGetStat(string name, out int value);

    bool TrySetStat(string name, int value);

    void StoreStats();

    void ResetStatsAndAchievements();

    bool TryAddScreenshot(string path, int width, int height);

    /// <summary>Opens the on-screen keyboard for one line of plain text.</summary>
    bool TryShowKeyboard(string description, string existingText, int maxLength);

    bool TryGetKeyboardText(out string? text);
}
