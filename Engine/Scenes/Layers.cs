namespace Lusoveld.Engine.Scenes;

/// <summary>The names a game gives to its layers.</summary>
public static class Layers
{
    private static readonly string?[] Names = new string?[32];

    public static void Define(int layer, string name) => Names[layer] = name;

    /// <summary>The layer of that name, or -1.</summary>
    public static int Find(string name) => Array.IndexOf(Names, name);

    internal static void Reset() => Array.Clear(Names);
}
