namespace Lusoveld.Engine.Steam;

/// <summary>Steam Input. Controllers, action sets and actions are handles, and origins (physical buttons) are numbers; 0 is none.</summary>
public interface ISteamControllers
{
    event Action? OnLayoutLoaded;

    /// <summary>Starts Steam Input, with device notifications, to be advanced by <see cref="Advance"/> alone.</summary>
    bool TryStart();

    void Stop();

    void Advance();

    /// <summary>Fills in the connected controllers and returns how many there are.</summary>
    int GetConnected(Span<ulong> controllers);

    ulong FindActionSet(string name);

    ulong FindAction(string name, bool isAnalog);

    void ActivateSet(ulong controller, ulong set);

    bool IsDown(ulong controller, ulong action);

    SteamAnalog ReadAnalog(ulong controller, ulong action);

    /// <summary>Fills in the origins bound to an action and returns how many there are.</summary>
    int GetOrigins(ulong controller, ulong set, ulong action, bool isAnalog, Span<int> origins);

    string? GetOriginName(int origin);

    /// <summary>The file of the origin's medium-sized picture.</summary>
    string? GetGlyphPath(int origin, int style);

    bool TryShowBindingPanel(ulong controller);
}
