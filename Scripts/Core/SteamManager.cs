/*
 * Runs one persistent component that connects to Steam, passes requests to the client and tears
 * the connection down again. Bootstrap adds it, OnCreate claims Instance and calls Connect, and
 * Begin runs only if that returned a client. From then on a non-null client marks the connection:
 * OnFrame pumps it, the Try methods return false without it, and OnDestroy undoes what Begin set
 * up.
 */
using Lusoveld.Controls;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Steam;
using Ostrum.GameSettings;

namespace Lusoveld.Core;

/// <summary>The game's one line to Steam. Without Steam everything still answers, from memory, so callers never have to ask.</summary>
public sealed partial class SteamManager : Component
{
    private const int SteamDeckQualityLevel = 0;
    private const string OfflineNote = "Achievements and stats are kept for this session only.";

    // Set only while connected.
    private ISteamClient? client;

    /// <summary>Raised when the gamepad keyboard closes, with whether the text was submitted, and the text.</summary>
    public event Action<bool, string>? OnGamepadTextInputDismissed;

    public static SteamManager? Instance { get; private set; }

    public bool IsAvailable => client is not null;

    public SteamInputReader InputReader { get; } = new();

    public bool TryAddScreenshot(string? path, int width, int height)
    {
        // A missing path or connection gives false silently; only a refusal by Steam itself is
        // logged.
        if (client is null || string.IsNullOrEmpty(path))
            return false;
        if (client.TryAddScreenshot(path, width, height))
            return true;

        Log.Warning($"[SteamManager] Steam did not take the screenshot {path} into the library.");
        return false;
    }

    /// <summary>
    /// Null texts become empty, and a limit below 1 is raised, so 0 asks for one character.
    /// </summary>
    public bool TryShowGamepadTextInput(string? description, string? existingText, int maxLength) =>
        client is not null && client.TryShowKeyboard(description ?? "", existingText ?? "", Math.Max(maxLength, 1));

    public bool TryGetGameLanguage(out string? language)
    {
        language = client?.GameLanguage;
        return !string.IsNullOrEmpty(language);
    }

    internal static void ResetStatics() => Instance = null;

    /// <summary>The start-up hook, run before the first scene loads.</summary>
    internal static void Bootstrap()
    {
        if (Instance is null)
            new Node("[SteamManager]").Add(new SteamManager());
    }

    protected override void OnCreate()
    {
        // A duplicate leaves before it claims Instance or connects. Its own OnDestroy then finds
        // another component in Instance and leaves the live connection alone.
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        Instance = this;
        Node.MakePersistent();
        if (Connect() is { } steam)
            Begin(steam);
    }

    protected override void OnFrame()
    {
        if (client is null)
            return;

        client.DispatchEvents();
        InputReader.RaisePendingEvents();
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
            return;

        Instance = null;
        if (client is not { } steam)
            return;

        // Cleared first, so IsAvailable is already false during the steps below. The local still
        // reaches the client for unsubscribing and for Disconnect, which comes last, after the
        // input reader has stopped.
        client = null;
        steam.OnStatsStored -= ReportStoredStats;
        steam.OnKeyboardDismissed -= FinishTextInput;
        SteamInputDevice.Remove();
        SteamGlyphAtlas.Release();
        InputReader.Stop();
        steam.Disconnect();
    }

    private static ISteamClient? Connect()
    {
        // Both calls sit inside, so a missing native library is caught whether it shows on loading
        // or on connecting. Exceptions of other types pass on to OnCreate.
        try
        {
            var steam = App.Host.LoadSteam();
            var result = steam.Connect();
            if (result.IsOk)
                return steam;

            Log.Info($"[SteamManager] Steam is not connected ({result.Name}: {result.Message}). {OfflineNote}");
        }
        catch (DllNotFoundException exception)
        {
            Log.Info($"[SteamManager] The Steam library could not be loaded ({exception.Message}). {OfflineNote}");
        }

        return null;
    }

    private void Begin(ISteamClient steam)
    {
        client = steam;
        steam.OnStatsStored += ReportStoredStats;
        steam.OnKeyboardDismissed += FinishTextInput;
        Log.Info($"[SteamManager] Connected to Steam as app {steam.AppId}.");

        // Must come before both IsActive checks, the one below and the one in
        // UseSteamDeckDefaults, which depend on the started reader.
        InputReader.Start(steam.Controllers);
        if (InputReader.IsActive)
            SteamInputDevice.Add();
        if (steam.IsSteamDeck)
            UseSteamDeckDefaults();
    }

    private void UseSteamDeckDefaults()
    {
        Log.Info("[SteamManager] Running on a Steam Deck.");
        if (InputReader.IsActive)
            InputPrompts.StartOnGamepad(isSteamInput: true);
        SettingsManager.DefaultQualityLevel = SteamDeckQualityLevel;
    }

    private void FinishTextInput(bool wasSubmitted)
    {
        // The text is fetched only after a submit: a cancel reports false with "", and a submit
        // whose text can't be read reports true with "".
        string? text = wasSubmitted && client is not null && client.TryGetKeyboardText(out string? entered) ? entered : null;
        OnGamepadTextInputDismissed?.Invoke(wasSubmitted, text ?? "");
    }
}
