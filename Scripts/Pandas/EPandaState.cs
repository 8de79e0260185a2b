namespace Lusoveld.Pandas;

/// <summary>Where a panda is in its round of work. A stuck one is still tied down.</summary>
public enum EPandaState
{
    Stuck,
    Rescued,
    FindWork,
    WalkToStalk,
    Gnaw,
    WaitForCut,
    WalkToPieces,
    Collect,
    WalkHome,
    Deposit,
    Idle,
}
