/*
 * Flashes an image at the screen's edges when the player's sting module raises OnStung. Initialize
 * finds the module and subscribes, the handler passes the sting's color and times to the inherited
 * Flash, and Picture tells the base class which image to use.
 */
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;
using Lusoveld.Player;

namespace Lusoveld.UI;

/// <summary>Flashes the screen's edges when the player is stung.</summary>
public sealed class StingHudPanel : FlashHudPanel
{
    internal Image? edges;

    private PlayerStingModule? stingModule;

    protected override Image? Picture => edges;

    public override void Initialize(IGameContext gameContext)
    {
        // Returning before the subscription means that no sting can ask for a flash without a
        // picture.
        if (edges is null)
        {
            Log.Error("[StingHudPanel] Edges is not assigned. Run Lusoveld/Setup/Player/Build The Boy.");
            return;
        }

        edges.Enabled = false;
        stingModule = gameContext.Player?.GetModule<PlayerStingModule>();
        if (stingModule is null)
        {
            Log.Error("[StingHudPanel] The player has no PlayerStingModule. Run Lusoveld/Setup/Player/Build The Boy.");
            return;
        }

        stingModule.OnStung += StingModule_OnStung;
    }

    public override void CleanUp()
    {
        stingModule?.OnStung -= StingModule_OnStung;
        base.CleanUp();
    }

    private void StingModule_OnStung(StingSettings sting)
    {
        // FlashStrength replaces the color's own alpha. A sting while the panel is hidden is
        // dropped, not kept for later.
        if (IsShown) Flash(sting.FlashColor.WithAlpha(sting.FlashStrength), sting.FlashInTime, sting.FlashOutTime, Ease.OutQuad);
    }
}
