using Lusoveld.Audio;
using Lusoveld.Content.Sounds;
using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Screens.Kit;

/// <summary>Gives a plain control the sounds that a menu button has.</summary>
internal sealed class ControlSounds(Selectable control) : Component, ISelectionHandler
{
    public void OnSelected(bool byNavigation)
    {
        if (byNavigation)
        {
            AudioManager.Instance?.PlayUI(InterfaceSounds.Hover);
        }
    }

    protected override void OnCreate() => control.OnUsed += static () => AudioManager.Instance?.PlayUI(InterfaceSounds.Click);
}
