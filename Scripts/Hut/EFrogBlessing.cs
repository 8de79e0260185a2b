namespace Lusoveld.Hut;

/// <summary>The blessings of the frog stones.</summary>
public enum EFrogBlessing
{
    Wind,
    Power,
    TwinBlades,
}
