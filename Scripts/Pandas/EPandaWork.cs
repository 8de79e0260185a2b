namespace Lusoveld.Pandas;

/// <summary>The kinds of job a search can turn up.</summary>
public enum EPandaWork
{
    None,
    Stalk,
    LoosePieces,
}
