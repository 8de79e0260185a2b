using Lusoveld.Engine.Hosting;

namespace Lusoveld.Engine.Scenes;

/// <summary>Knows the scenes by address, and holds those that are loaded side by side.</summary>
public static class Stage
{
    private static readonly Dictionary<string, Action<Scene>> Builders = [];
    private static readonly List<Scene> LoadedScenes = [];
    private static readonly List<SceneChange> Changes = [];
    private static Scene? building;

    public static event Action<Scene>? OnSceneLoaded;

    /// <summary>The scene that was active, then the one that now is.</summary>
    public static event Action<Scene, Scene>? OnActiveSceneChanged;

    /// <summary>Holds what is never unloaded, and stands in as the active scene while there is no other.</summary>
    public static Scene Persistent { get; private set; } = new("Persistent") { IsLoaded = true };

    /// <summary>The scene whose lighting is shown.</summary>
    public static Scene Active { get; private set; } = Persistent;

    /// <summary>Where new nodes and settings go: the scene being built, or else the active one.</summary>
    public static Scene Current => building ?? Active;

    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    public static void Register(string address, Action<Scene> build) => Builders[address] = build;

    /// <summary>Adds a scene during a coming frame. Held back, nothing of it exists until the handle is activated.</summary>
    public static SceneChange Load(string address, bool activate = true) => Queue(new(new Scene(address), isUnload: false, activate));

    public static SceneChange Unload(Scene scene) => Queue(new(scene, isUnload: true, mayActivate: true));

    /// <summary>Builds a scene here and now and makes it the active one: the first scene of a game.</summary>
    public static Scene Open(string address)
    {
        var scene = new Scene(address);
        Build(scene);
        SetActive(scene);
        return scene;
    }

    public static bool SetActive(Scene scene)
    {
        if (!scene.IsLoaded) return false;
        var previous = Active;
        Active = scene;
        if (previous != scene) OnActiveSceneChanged?.Invoke(previous, scene);
        return true;
    }

    /// <summary>The first component of that type in any scene. It walks every node, so keep the result.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class =>
        AllRoots().Select(root => root.GetInChildren<T>(includeInactive)).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. AllRoots().SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    internal static void AdvanceChanges()
    {
        for (int i = 0, count = Changes.Count; i < count; i++) Advance(Changes[i]);
        Changes.RemoveAll(static change => change.IsDone);
    }

    /// <summary>Destroys everything, the newest scene first and the persistent nodes last.</summary>
    internal static void Reset()
    {
        OnSceneLoaded = null;
        OnActiveSceneChanged = null;
        while (LoadedScenes.Count > 0) Close(LoadedScenes[^1]);
        Close(Persistent);
        Builders.Clear();
        Changes.Clear();
        Active = Persistent = new Scene(Persistent.Address) { IsLoaded = true };
    }

    private static IEnumerable<Node> AllRoots() => LoadedScenes.Append(Persistent).SelectMany(scene => scene.Roots);

    private static SceneChange Queue(SceneChange change)
    {
        Changes.Add(change);
        return change;
    }

    private static void Advance(SceneChange change)
    {
        var began = App.Host.Now;
        change.IsReady = true;
        try
        {
            if (!change.MayActivate && Builders.ContainsKey(change.Scene.Address)) return;
            if (change.IsUnload) Close(change.Scene);
            else Build(change.Scene);
        }
        catch (Exception exception)
        {
            change.Error = exception;
            Log.Exception(exception);
            Close(change.Scene);
        }

        change.IsDone = true;
        Clock.Forgive(App.Host.Now - began);
    }

    private static void Build(Scene scene)
    {
        if (!Builders.TryGetValue(scene.Address, out var build)) throw new KeyNotFoundException($"No scene has the address '{scene.Address}'.");
        building = scene;
        scene.IsLoaded = true;
        LoadedScenes.Add(scene);
        try
        {
            using var quiet = Lifecycle.Hold();
            build(scene);
        }
        finally
        {
            building = null;
        }

        OnSceneLoaded?.Invoke(scene);
    }

    private static void Close(Scene scene)
    {
        Node.DestroyTogether([.. scene.Roots]);
        scene.IsLoaded = false;
        LoadedScenes.Remove(scene);
        Lifecycle.ForgetDisabled();
        if (Active == scene) SetActive(LoadedScenes.Count > 0 ? LoadedScenes[^1] : Persistent);
    }
}
