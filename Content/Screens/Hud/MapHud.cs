/*
 * Builds the map sheet with its legend and the line of progress, and offers View, the bare map, to
 * the timelapse screen as well. The sheet has a group of its own inside the panel's group, so it
 * can be hidden while the progress stays.
 */
using Lusoveld.Content.Icons;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.UI;
using Lusoveld.Minimap;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens.Hud;

/// <summary>The sheet of map beside the pause menu, and the line of progress that stays on the HUD.</summary>
internal static class MapHud
{
    private const float MapSize = 660f;

    public static MinimapHudPanel Build(Pane canvas, MinimapSettings settings)
    {
        var panel = canvas.Area("Map");
        var progress = panel.Row().At(Anchor.TopLeft, CornerHud.Margin, -CornerHud.Margin).Height(36f).FitWidth().WithSideStroke();
        // The map plus 44 of padding on either side; centred 526 to the left, the sheet covers 900
        // to 152 left of the middle.
        var sheet = panel.Parchment(MapSize + 88f).At(Anchor.Center, -526f);
        sheet.Node.Get<StackLayout>()!.Padding = new Edges(44f, 44f, 44f, 34f);

        var view = View(sheet.Area("View").Size(MapSize, MapSize));
        // The view keeps only the rect of its icon pane, so the pane is fetched back from the
        // node. The arrow thus shares its parent, and its coordinates, with the icons; emptying
        // that parent would remove the arrow too.
        var arrow = view.iconParent.Node.Get<Pane>()!.Icon(MapIcons.Arrow, 34f, Color.White).At(Anchor.Center);
        AddLegend(sheet, settings);
        return panel.Node.Add(new MinimapHudPanel
        {
            canvasGroup = panel.Group,
            view = view,
            playerMarker = arrow.Rect,
            mapGroup = sheet.Group,
            progressLabel = progress.HudText(TypeScale.Small).OneLine(),
            progressText = new("hud.progress"),
        });
    }

    /// <summary>Fills a square pane with a map in a brushed frame.</summary>
    public static MinimapView View(Pane square)
    {
        // Created before the icon area, so that the icons lie over the map.
        var image = square.Child("Forest", new TextureImage());
        square.Backdrop(Paper.Frame, Palette.Sepia, new Edges(7f));
        return square.Node.Add(new MinimapView
        {
            mapImage = image,
            iconParent = square.Area("Icons").Rect,
            iconTemplate = static () => UiRect.Create("Icon", null).Node.Add(new Image()),
        });
    }

    private static void AddLegend(Pane sheet, MinimapSettings settings)
    {
        // Seven entries, for instance, make three rows and a height of 3 * 38 + 2 * 6 = 126.
        var legend = sheet.Grid(columns: 3, gap: 6f, cellHeight: 38f);
        // The name is looked up by the entry's icon value, so an entry added to the settings also
        // needs a text under "hud.map".
        foreach (var entry in settings.Icons)
        {
            var item = legend.Row(10f, new Edges(14f, 0f, 0f, 0f));
            item.Icon(entry.Sprite, 34f, entry.Color);
            item.Text(TextKeys.Of("hud.map", entry.Icon), TypeScale.Small).OneLine().GrowWide();
        }
    }
}
