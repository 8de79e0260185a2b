/*
 * Plays the Steam client and its controllers from memory. A test fills the tables and results
 * beforehand, and the methods answer from them; requests with an outside effect are noted in Calls
 * in the order they came. Events are raised directly inside the method that causes them, so
 * handlers have run by the time it returns. Sets and actions share one list of names, and a handle
 * is an index into it.
 */
using Lusoveld.Engine.Steam;

namespace Lusoveld.Tests.Core;

/// <summary>A Steam client whose answers a test sets, and which notes what it was asked to do.</summary>
internal sealed class ScriptedSteam : ISteamClient, ISteamControllers
{
    /// <summary>
    /// The blank name takes index 0, so real handles start at 1 and 0 can mean that nothing was
    /// found.
    /// </summary>
    private readonly List<string> handles = [""];

    public event Action<SteamResult>? OnStatsStored;
    public event Action<bool>? OnKeyboardDismissed;
    public event Action? OnLayoutLoaded;

    public uint AppId => 42;
    public bool IsSteamDeck { get; init; }
    public string? GameLanguage => "english";
    public ISteamControllers Controllers => this;

    public SteamResult ConnectResult { get; init; } = SteamResult.Ok;
    public SteamResult StoreResult { get; set; } = SteamResult.Ok;
    public Dictionary<string, bool> Achievements { get; } = [];
    public Dictionary<string, int> Stats { get; } = [];
    public List<string> Calls { get; } = [];

    public List<ulong> Connected { get; } = [];
    public HashSet<string> UnknownSets { get; } = [];
    public HashSet<(ulong Controller, string Action)> Held { get; } = [];
    public Dictionary<(ulong Controller, string Action), SteamAnalog> Analogs { get; } = [];
    public string ActiveSet { get; private set; } = "";
    public Func<int, string?> GlyphPath { get; set; } = _ => null;

    public SteamResult Connect() => ConnectResult;

    public void DispatchEvents() { }

    public void Disconnect() => Calls.Add("disconnect");

    public bool TryGetAchievement(string id, out bool isUnlocked) => Achievements.TryGetValue(id, out isUnlocked);

    /// <summary>
    /// The assignment yields true and is reached only for an id that is already listed, so an
    /// unknown achievement gives false and is not added.
    /// </summary>
    public bool TryUnlockAchievement(string id) => Achievements.ContainsKey(id) && (Achievements[id] = true);

    public bool TryGetStat(string name, out int value) => Stats.TryGetValue(name, out value);

    /// <summary>
    /// Remove succeeds only for a stat that exists, and adding it back then can't fail. An unknown
    /// name gives false and stays unknown.
    /// </summary>
    public bool TrySetStat(string name, int value) => Stats.Remove(name) && Stats.TryAdd(name, value);

    public void StoreStats()
    {
        Calls.Add("store");
        // The answer comes before this method returns, so StoreResult has to be set before the
        // call.
        OnStatsStored?.Invoke(StoreResult);
    }

    public void ResetStatsAndAchievements() => Calls.Add("reset");

    /// <summary>
    /// A missing file gives false and leaves no note.
    /// </summary>
    public bool TryAddScreenshot(string path, int width, int height) => File.Exists(path) && Note($"screenshot {width}x{height}");

    public bool TryShowKeyboard(string description, string existingText, int maxLength) => Note($"keyboard '{existingText}' {maxLength}");

    /// <summary>
    /// The assigned text is not null, so this succeeds whether or not a keyboard was shown.
    /// </summary>
    public bool TryGetKeyboardText(out string? text) => (text = "Momo") is not null;

    public void DismissKeyboard(bool submit) => OnKeyboardDismissed?.Invoke(submit);

    public void LoadLayout() => OnLayoutLoaded?.Invoke();

    public bool TryStart() => true;

    public void Stop() => Calls.Add("stop input");

    public void Advance() { }

    public int GetConnected(Span<ulong> controllers)
    {
        // Throws if the span is shorter than the list of connected controllers.
        Connected.CopyTo(controllers);
        return Connected.Count;
    }

    public ulong FindActionSet(string name) => UnknownSets.Contains(name) ? 0 : FindAction(name, false);

    public ulong FindAction(string name, bool isAnalog)
    {
        // Each lookup adds an entry, even for a name seen before. Two handles of one name still
        // behave alike, since Held and Analogs go by the name.
        handles.Add(name);
        return (ulong)handles.Count - 1;
    }

    /// <summary>
    /// One active set is kept for all controllers, so the last call wins; handle 0 sets it back to
    /// blank.
    /// </summary>
    public void ActivateSet(ulong controller, ulong set) => ActiveSet = handles[(int)set];

    public bool IsDown(ulong controller, ulong action) => Held.Contains((controller, handles[(int)action]));

    public SteamAnalog ReadAnalog(ulong controller, ulong action) => Analogs.GetValueOrDefault((controller, handles[(int)action]));

    /// <summary>Every action of a controller has the controller's own number as its origin.</summary>
    public int GetOrigins(ulong controller, ulong set, ulong action, bool isAnalog, Span<int> origins)
    {
        // Needs room for at least one origin.
        origins[0] = (int)controller;
        return 1;
    }

    public string? GetOriginName(int origin) => $"Button {origin}";

    public string? GetGlyphPath(int origin, int style) => GlyphPath(origin);

    public bool TryShowBindingPanel(ulong controller) => Note($"bindings {controller}");

    /// <summary>
    /// Returns true so that a method can note its call and report success in one expression.
    /// </summary>
    private bool Note(string call)
    {
        Calls.Add(call);
        return true;
    }
}
