namespace Lusoveld.Pandas;

/// <summary>What a panda's name label says it is doing.</summary>
public enum EPandaActivity
{
    None,
    Freed,
    Pondering,
    OffToWork,
    Gnawing,
    Timber,
    TidyingUp,
    Gathering,
    Snacking,
    Squeezing,
    HeadingHome,
    Unloading,
    Resting,
    Petted,
    Listening,
}
