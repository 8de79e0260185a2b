namespace Lusoveld.Bamboo;

/// <summary>Field-wide additions to the wind, such as a shower brings; zero is the ordinary breeze.</summary>
public readonly record struct StalkWindBoost(float Strength, float Gust)
{
    public float StrengthScale => Strength + 1f;
    public float GustScale => Gust + 1f;
}
