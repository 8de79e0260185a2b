using Lusoveld.Content.Controls;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    private Pane canvas = null!;

    /// <summary>The HUD and the full-screen panels, from the bottom up.</summary>
    private void BuildInterface()
    {
        canvas = Pane.Canvas("Interface", parent: uiManager.Node);
        uiManager.canvas = canvas.Node.Get<UiCanvas>()!;
        uiManager.closeInputAction = GameInput.Cancel;
        uiManager.pauseInputAction = GameInput.Pause;

        BuildHud();
        BuildPanels();
    }

    /// <summary>Hands the manager a panel that lies over all the earlier ones, and so is the first to close.</summary>
    private void AddPanel(FullscreenPanelBase panel) => uiManager.fullscreenPanels = [panel, .. uiManager.fullscreenPanels];
}
