using System.Collections.Concurrent;

namespace Lusoveld.Engine.Rendering;

/// <summary>The name of a shader's uniform. Any string converts to one; keep it in a static field to save the look-up in hot paths.</summary>
public readonly record struct ShaderProperty
{
    private static readonly ConcurrentDictionary<string, int> Ids = new();
    private static int lastId;

    public ShaderProperty(string name) => Id = Ids.GetOrAdd(name, static _ => Interlocked.Increment(ref lastId));

    internal int Id { get; }

    public static implicit operator ShaderProperty(string name) => new(name);
}
