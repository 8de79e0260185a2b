namespace Lusoveld.Tools;

internal static class Discovery
{
    /// <summary>One instance of every class among the tools that implements <typeparamref name="T"/>.</summary>
    public static IEnumerable<T> Create<T>() =>
        typeof(Discovery).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .Select(type => (T)Activator.CreateInstance(type)!);
}
