namespace Lusoveld.Pandas;

/// <summary>What the whole body holds until it is told otherwise.</summary>
public enum EPandaPose
{
    Stand,
    Sit,
    Gnaw,
    Carry,
    Stuck,
    Rescued,
}
