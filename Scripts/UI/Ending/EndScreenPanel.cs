namespace Lusoveld.UI;

// TODO: fill in.
/// <summary>The results of a finished run.</summary>
public abstract class EndScreenPanel : FullscreenPanelBase
{
    public bool CanShowResults => false;

    public void ShowResults() { }
}
