using Lusoveld.Engine.Rendering;

namespace Lusoveld.Water;

// TODO: fill in.
public static class UnderwaterView
{
    public static void CopyLook(Material? water) { }

    public static void Show(float surfaceHeight) { }

    public static void Hide() { }
}
