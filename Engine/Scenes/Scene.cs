namespace Lusoveld.Engine.Scenes;

/// <summary>Nodes that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly Dictionary<Type, object> settings = [];

    internal Scene(string address) => Address = address;

    public string Address { get; }

    /// <summary>The name it has among the game's assets; its builder may set one.</summary>
    public string Path { get; set; } = "";

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    /// <summary>The scene's one record of that type, such as its lighting, made on first use.</summary>
    public T Settings<T>() where T : class, new()
    {
        if (!settings.TryGetValue(typeof(T), out var record)) settings[typeof(T)] = record = new T();
        return (T)record;
    }

    public override string ToString() => Address;
}
