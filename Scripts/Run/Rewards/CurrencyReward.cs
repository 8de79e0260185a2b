namespace Lusoveld.Run;

/// <summary>Pays currency. Also stands in for any reward that cannot be given.</summary>
public sealed class CurrencyReward(int amount = 50) : ShrineReward
{
    public int Amount => amount;
}
