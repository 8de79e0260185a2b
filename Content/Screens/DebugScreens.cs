using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens;

/// <summary>The overlays of a development build.</summary>
internal static class DebugScreens
{
    /// <summary>The panel lays itself out; its type is larger than the default, to be read in a small window.</summary>
    public static StatsDebugPanel Stats(Pane canvas)
    {
        var sheet = canvas.Area("Stats Overlay", Surface.Ink);
        return sheet.Node.Add(new StatsDebugPanel
        {
            canvasGroup = sheet.Group,
            statsLabel = sheet.Text(),
            headerFontSize = TypeScale.Lead,
            statsFontSize = TypeScale.Small,
            keysFontSize = TypeScale.Small,
            statsColumnWidth = 420f,
            keyColumnMinWidth = 620f,
        });
    }

    public static AchievementsDebugPanel Achievements(Pane canvas)
    {
        var card = canvas.Area("Achievements Overlay", Surface.Ink).At(Anchor.BottomLeft, 32f, 120f).Width(640f).FitHeight()
            .AsColumn(padding: new Edges(28f, 20f)).With(new Image { Color = Palette.Ink.WithAlpha(0.88f) });
        card.Group.SetInput(false);
        return card.Node.Add(new AchievementsDebugPanel { canvasGroup = card.Group, listLabel = card.Text(size: TypeScale.Least) });
    }
}
