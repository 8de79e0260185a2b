namespace Lusoveld.UI;

// TODO: fill in.
/// <summary>The form that sends a bug report.</summary>
public abstract class BugReportPanel : FullscreenPanelBase
{
    public bool IsAvailable => false;
}
