namespace Lusoveld.Player;

/// <summary>Why the Harvest Wind would not come.</summary>
public enum EHarvestDenial
{
    NoCharge,
    NothingCarried,
}
