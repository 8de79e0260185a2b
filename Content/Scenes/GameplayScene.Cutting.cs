/*
 * Wires the cut-piece and effect managers for the map's plant, and hands the scar manager its
 * settings.
 */
using Lusoveld.Content.Tuning;

namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>Falling pieces, particles and scars.</summary>
    private void BuildCutting()
    {
        CuttingSetup.Wire(cutPieceManager, vfxManager, map.Plant);
        groundScarManager.settings = CuttingTuning.Scars();
    }
}
