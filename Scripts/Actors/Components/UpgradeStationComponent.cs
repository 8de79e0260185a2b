using Lusoveld.UI;

namespace Lusoveld.Actors.Components;

/// <summary>The bench at which upgrades are bought.</summary>
public sealed class UpgradeStationComponent : ActorComponent
{
    public override void OnInteraction()
    {
        if (isInitialized) gameContext.UiManager?.TriggerPanel(EUiPanel.UpgradeStation);
    }
}
