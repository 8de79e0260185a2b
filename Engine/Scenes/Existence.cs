using System.Diagnostics.CodeAnalysis;

namespace Lusoveld.Engine.Scenes;

public static class Existence
{
    /// <summary>False for null, and for a node or component that has been destroyed.</summary>
    public static bool Exists<T>([NotNullWhen(true)] this T? thing) where T : class =>
        thing is not (null or IDestroyable { IsDestroyed: true });
}
