using Lusoveld.Content.Screens.Hud;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens;

/// <summary>The replay of the clearing: a map on a slip of parchment, over its progress and its controls.</summary>
internal static class TimelapseScreen
{
    public static TimelapsePanel Build(Pane canvas)
    {
        const float mapSize = 680f;
        var screen = canvas.Screen("Timelapse");
        var sheet = screen.Ink(mapSize + 144f);
        var title = sheet.Title();
        var view = AddView(sheet, mapSize, out var controls);
        return screen.Host(new TimelapsePanel
        {
            titleLabel = title,
            timelapseView = view,
            replayButton = AddControl(controls, EMenuAction.Restart),
            closeButton = AddControl(controls, EMenuAction.Back),
            titleText = new("timelapse.title"),
            replayText = new("timelapse.replay"),
            closeText = new("timelapse.back"),
        });
    }

    /// <summary>Adds a view to a column as wide as its map, with a row of controls that has room for more.</summary>
    public static TimelapseView AddView(Pane column, float mapSize, out Pane controls)
    {
        var slip = column.Card("Map").Height(mapSize);
        var view = MapHud.View(slip.Area("Picture").OutsideLayout().Fill(new Edges(20f)));
        column.Bar(out var fill, color: Palette.Gold);
        controls = column.Row(18f, new Edges(0f, 6f, 0f, 0f));
        return slip.Node.Add(new TimelapseView
        {
            view = view,
            progressFill = fill.Rect,
            pauseButton = AddControl(controls, EMenuAction.TogglePause),
            speedButton = AddControl(controls, EMenuAction.CycleSpeed),
            replayText = new("timelapse.replay"),
            pauseText = new("timelapse.pause"),
            playText = new("timelapse.play"),
            speedText = new("timelapse.speed"),
        });
    }

    /// <summary>A small button that shares its row evenly with the others.</summary>
    public static MenuButton AddControl(Pane controls, EMenuAction action)
    {
        var button = controls.Button(action).GrowWide().Height(54f);
        button.Node.Get<StackLayout>()!.Padding = new Edges(12f, 0f);
        button.label.FontSize = TypeScale.Small;
        return button;
    }
}
