namespace Lusoveld.UI;

/// <summary>The lessons of the first minutes.</summary>
public enum ETutorialStep
{
    Cut,
    Collect,
    Deposit,
    Upgrade,
    TakeKatana,
}
