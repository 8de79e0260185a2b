using Lusoveld.Engine.Rendering;

namespace Lusoveld.Engine.UI;

/// <summary>Joins the interface to a game loop.</summary>
internal static class Ui
{
    public static void Reset()
    {
        UiEvents.Reset();
        Font.Default = null;
        Font.Fallbacks = [];
        Graphics.OverlayPainter = UiSurface.Draw;
    }
}
