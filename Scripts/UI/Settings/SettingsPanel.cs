namespace Lusoveld.UI;

// TODO: fill in.
public sealed class SettingsPanel : FullscreenPanelBase
{
    public override bool CanBeManuallyClosed => true;

    public override EUiPanel Panel => EUiPanel.Settings;
}
