/*
 * Runs scene changes as a chain of routines. ChangeScene covers the screen, unloads the old
 * content, loads the new scene without activating it, hides the loading content, activates the
 * scene and starts Reveal, which fades in and unloads the loading scene. isLoading turns away
 * requests until the new scene is active; from then on a new change may interrupt the reveal, and
 * CoverScreen uses isRevealing and isUnloadingLoadingScene to do that in order. A missing loading
 * screen costs the fades but doesn't stop the change.
 */
namespace Lusoveld.Core;

/// <summary>The one way to change scenes: out through black, by way of the loading screen, and back in. One change runs at a time.</summary>
public sealed class SceneLoader : Component
{
    public const string LoadingAddress = "Loading";
    public const string MainMenuAddress = "MainMenu";

    /// <summary>Where the boot leads.</summary>
    internal string firstAddress = MainMenuAddress;

    private Scene? loadingScene;
    private Scene? contentScene;
    private LoadingScreen? loadingScreen;
    private Routine? revealRoutine;
    private bool autoBootstrapped;
    private bool isLoading;
    private bool isRevealing;
    private bool isUnloadingLoadingScene;

    public static SceneLoader? Instance { get; private set; }

    /// <summary>A content scene is showing and the loading screen has gone.</summary>
    internal bool IsSettled => contentScene != null && loadingScene == null && !isLoading;

    public void LoadSceneByAddress(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
            Log.Error("[SceneLoader] Cannot load a scene with an empty address.");
        else if (isLoading)
            Log.Warning("[SceneLoader] Ignoring scene load because another scene transition is already in progress: " + address);
        else
            StartRoutine(ChangeScene(address));
    }

    /// <summary>Start-up hook, after the first scene has loaded: play that begins in a content scene can still leave it.</summary>
    internal static void EnsureInstance()
    {
        if (!Instance.Exists()) new Node("[SceneLoader - Auto]").Add(new SceneLoader { autoBootstrapped = true });
    }

    protected override void OnCreate()
    {
        // A second loader removes itself and leaves the first in place; the check in OnDestroy
        // keeps it from clearing the first one's Instance.
        if (Instance.Exists())
        {
            Node.Destroy();
            return;
        }

        Instance = this;
        Node.MakePersistent();
        if (!autoBootstrapped) return;

        // The persistent scene is not taken as content, or the next change would unload it.
        contentScene = Stage.Active == Stage.Persistent ? null : Stage.Active;
        Log.Warning("[SceneLoader] Auto-bootstrapped from a content scene. For the full boot flow, start from the Init scene.");
    }

    protected override void OnStart()
    {
        if (!autoBootstrapped) StartRoutine(Boot());
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private IEnumerator<Wait> Boot()
    {
        yield return Wait.For(EnsureLoadingScene());
        loadingScreen?.ShowImmediately();
        // This takes the normal path: the loading scene is reused, and the fade to black ends at
        // once because alpha is already 1.
        LoadSceneByAddress(firstAddress);
    }

    private IEnumerator<Wait> ChangeScene(string address)
    {
        isLoading = true;
        yield return Wait.For(CoverScreen());
        // Safe to unload only now that CoverScreen has made the loading scene active and switched
        // on its camera and listener.
        if (contentScene is { IsLoaded: true }) yield return Wait.For(Stage.Unload(contentScene));
        contentScene = null;

        // Held back from activation so that the loading content can fade out before the new scene
        // appears.
        var load = Stage.Load(address, activate: false);
        yield return Wait.Until(() => load.IsReady);
        if (load.Failed)
        {
            Log.Error("[SceneLoader] Failed to load scene: " + address);
            // Removes the cover before isLoading is cleared, so a later request starts with a
            // fresh loading scene.
            yield return Wait.For(UnloadLoadingScene());
            isLoading = false;
            yield break;
        }

        if (loadingScreen != null) yield return Wait.For(loadingScreen.HideContent());
        yield return Wait.For(load.Activate());

        // This comes before the scene's start calls, so that what they create belongs to it and not to the loading scene.
        contentScene = load.Scene;
        if (!Stage.SetActive(contentScene)) Log.Error("[SceneLoader] Loaded scene is invalid or not loaded: " + address);
        // Switched off once the new scene is active, so its own camera and listener take over.
        loadingScreen?.SetBackdropActive(false);
        // Cleared before the reveal, so the player can already leave again during the fade.
        isLoading = false;
        revealRoutine = StartRoutine(Reveal());
    }

    private IEnumerator<Wait> CoverScreen()
    {
        // A reveal is only stopped while it fades: its unloading has to finish.
        if (isRevealing) revealRoutine?.Stop();
        // A stopped Reveal never reaches its own reset.
        isRevealing = false;
        while (isUnloadingLoadingScene) yield return Wait.NextFrame;

        yield return Wait.For(EnsureLoadingScene());
        if (loadingScreen != null) yield return Wait.For(loadingScreen.FadeToBlack());
        if (loadingScene != null) Stage.SetActive(loadingScene);
        loadingScreen?.SetBackdropActive(true);
    }

    private IEnumerator<Wait> Reveal()
    {
        isRevealing = true;
        if (loadingScreen != null) yield return Wait.For(loadingScreen.FadeFromBlack());
        isRevealing = false;
        yield return Wait.For(UnloadLoadingScene());
    }

    private IEnumerator<Wait> EnsureLoadingScene()
    {
        // Still loaded after the boot, or after a reveal that was stopped during its fade.
        if (loadingScene is { IsLoaded: true }) yield break;

        (loadingScene, loadingScreen) = (null, null);
        var load = Stage.Load(LoadingAddress);
        yield return Wait.For(load);
        if (load.Failed)
        {
            Log.Error("[SceneLoader] Failed to load the Loading scene.");
            // Both references stay null, and the callers then skip the fades.
            yield break;
        }

        loadingScene = load.Scene;
        loadingScreen = loadingScene.Roots.Select(root => root.GetInChildren<LoadingScreen>(includeInactive: true))
            .FirstOrDefault(Existence.Exists);
        if (loadingScreen != null) yield break;
        Log.Warning("[SceneLoader] The Loading scene has no LoadingScreen, so scenes change without a fade. " +
            "Open it and run Lusoveld/Setup/UI/Build Loading Screen.");
    }

    private IEnumerator<Wait> UnloadLoadingScene()
    {
        // Makes CoverScreen wait, so it can't reuse a loading scene that is on its way out.
        isUnloadingLoadingScene = true;
        if (loadingScene is { IsLoaded: true }) yield return Wait.For(Stage.Unload(loadingScene));
        (loadingScene, loadingScreen) = (null, null);
        isUnloadingLoadingScene = false;
    }
}
