using Lusoveld.Content;
using Lusoveld.Content.Tuning;
using Lusoveld.Core;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.MainMenu;
using Lusoveld.Maps;
using Lusoveld.Player;
using Ostrum.GameSettings;

namespace Lusoveld.Tools;

/// <summary>Plays the real game on a stepped clock, for tests, the tour and the bench.</summary>
/// <example><c>using var game = new GameDriver().NewRun(seed: 7);</c></example>
/// <param name="host">Not yet started. The default draws nothing and has an empty data folder.</param>
internal sealed class GameDriver(TestHost? host = null) : IDisposable
{
    private bool isBooted;

    public TestHost Host { get; } = host ?? new TestHost();

    /// <summary>The language to play in; null leaves whichever is stored.</summary>
    public string? Language { get; init; } = "en";

    public bool SkipsFades { get; init; } = true;

    public bool SkipsIntro { get; init; } = true;

    /// <summary>Given each gameplay scene's root once it is built but not yet started: the moment to change its wiring.</summary>
    public Action<GameplayManager>? BeforeStart { get; set; }

    /// <summary>The root of the gameplay scene that was loaded last.</summary>
    public GameplayManager Root { get; private set; } = null!;

    /// <summary>The main menu that was loaded last.</summary>
    public MainMenuManager Menu { get; private set; } = null!;

    public IGameContext Context =>
        Root.Context ?? throw new InvalidOperationException($"No run has started. {string.Join('\n', Host.Problems)}");

    public GameDriver NewRun(int seed = 1, RunSetupDataModel? setup = null) =>
        Open(GetSceneAddress(setup?.Map), () => GameLoadRequest.RequestNewRun(seed, setup));

    /// <summary>Loads the profile's saved run, as the main menu would.</summary>
    public GameDriver ContinueRun()
    {
        Boot();
        SaveManager.WaitForPendingWrite();
        var saved = SaveManager.Profile.Run ?? throw new InvalidOperationException("There is no saved run.");
        return Open(GetSceneAddress(saved.Run.Map), () => GameLoadRequest.RequestLoad(saved));
    }

    /// <summary>Saves, reads the file back and goes on from it in a fresh scene.</summary>
    public GameDriver SaveAndReload()
    {
        Root.SaveGame(isWrittenInBackground: false);
        SaveManager.TryLoadProfile(out _);
        return ContinueRun();
    }

    public GameDriver OpenMainMenu() => Open(SceneLoader.MainMenuAddress);

    /// <summary>Starts the services without stepping a frame, so that the profile can be prepared before a scene reads it.</summary>
    public GameDriver Boot()
    {
        if (isBooted) return this;

        isBooted = true;
        Host.Start(LusoveldGame.Boot);
        Stage.OnSceneLoaded += HandleSceneLoaded;
        if (Language != null) ChangeSettings(settings => settings.General.LanguageCode = Language);
        return this;
    }

    public void ChangeSettings(Action<SettingsData> change)
    {
        var settings = SettingsManager.Instance!.GetSettingsCopy();
        change(settings);
        SettingsManager.Instance.ApplySettings(settings);
    }

    public void SetQuality(int level) => ChangeSettings(settings => settings.Graphics.QualityLevelIndex = level);

    public void Step(int frames = 1) => Host.Step(frames);

    public void Run(float seconds) => Host.Run(seconds);

    public void RunUntil(Func<bool> condition, float timeout = 30f) => Host.RunUntil(condition, timeout);

    /// <summary>Steps to the end of a change of scene, whoever began it.</summary>
    public void WaitForScene()
    {
        RunUntil(() => SceneLoader.Instance!.IsSettled);
        if (SkipsIntro && Root.Exists()) Root.player.GetModule<PlayerIntroModule>()?.Skip();
    }

    public void Dispose()
    {
        if (isBooted) SaveManager.WaitForPendingWrite();
        Host.Dispose();
    }

    public GameDriver Open(string address, Action? request = null)
    {
        Boot();
        request?.Invoke();
        var loader = SceneLoader.Instance!;
        if (Clock.Frame == 0) loader.firstAddress = address;
        else loader.LoadSceneByAddress(address);
        WaitForScene();
        return this;
    }

    private static string GetSceneAddress(string? mapName) =>
        MapSettings.TryGetSceneAddress(MapTuning.Create(), mapName, out var address)
            ? address
            : throw new ArgumentException($"No map '{mapName}'.");

    private void HandleSceneLoaded(Scene scene)
    {
        foreach (var node in scene.Roots.ToArray())
        {
            if (SkipsFades && node.GetInChildren<LoadingScreen>(includeInactive: true) is { } screen) RemoveFades(screen);
            if (node.Get<MainMenuManager>() is { } menu) Menu = menu;
            if (node.Get<GameplayManager>() is not { } root) continue;

            Root = root;
            BeforeStart?.Invoke(root);
        }
    }

    private static void RemoveFades(LoadingScreen screen)
    {
        screen.toBlackDuration = screen.fromBlackDuration = screen.contentFadeDuration = screen.minimumContentTime = 0f;
        screen.settleFrames = 0;
    }
}
