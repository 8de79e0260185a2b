/*
 * Builds the HUD under one area of the canvas and hands each piece to uiManager, which holds the
 * references. BuildInterface calls it once the canvas exists, and BuildRun must have run before,
 * since the map panel takes minimapManager.settings.
 */
using Lusoveld.Content.Icons;
using Lusoveld.Content.Screens;
using Lusoveld.Content.Screens.Hud;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>From the bottom up: washes over the world, the HUD, the rename slip, and the pause menu with the map on top.</summary>
    private void BuildHud()
    {
        var hud = canvas.Area("HUD");
        var layout = App.Host.IsTouchDevice ? HudLayout.AroundTouchControls : HudLayout.Open;
        // The wash starts fully clear, so nothing shows until the panel colours it.
        uiManager.dashPanel = hud.Node.Add(new DashHudPanel { lines = hud.Backdrop(Washes.SpeedLines, Color.Clear) });
        uiManager.stingPanel = hud.Node.Add(new StingHudPanel { edges = hud.Backdrop(Washes.Edges, Color.Clear) });
        uiManager.blessingPanel = PowersHud.Blessings(hud, layout);
        uiManager.pandaNamePanel = AimHud.PandaName(hud);
        uiManager.aimDotCanvas = AimHud.Dot(hud);
        uiManager.interactionPanel = AimHud.Interaction(hud);
        uiManager.harvestHoldPanel = PowersHud.HarvestHold(hud);
        uiManager.focusPanel = PowersHud.Focus(hud);
        uiManager.abilityPanel = PowersHud.Abilities(hud, layout);
        uiManager.currencyPanel = CornerHud.Currency(hud, layout, CommonIcons.Currency(map.Map));
        uiManager.carryPanel = CornerHud.Carry(hud, layout);
        uiManager.saveIndicatorPanel = CornerHud.SaveIndicator(hud);
        uiManager.noticePanel = StoryHud.Notices(hud, layout);
        uiManager.introPanel = StoryHud.Intro(hud);
        // Comes after the last HUD piece, because an image added to the area later would miss this
        // pass.
        Image.PrepareAll(hud.Node);

        // AddPanel puts each panel in front, so the pause menu comes before the rename slip in the
        // list, and the panels from BuildPanels come before both.
        AddPanel(PandaRenameScreen.Build(canvas));
        AddPanel(PauseScreen.Build(canvas, uiManager));
        uiManager.minimapPanel = MapHud.Build(canvas, minimapManager.settings);
    }
}
