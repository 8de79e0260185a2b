namespace Lusoveld.Engine.UI;

/// <summary>What an element asks for along one axis: the least it takes, what it would like, and its share of spare room.</summary>
public readonly record struct LayoutSize(float Min = LayoutSize.Unset, float Preferred = LayoutSize.Unset, float Flex = LayoutSize.Unset)
{
    /// <summary>No preference: a source of lower priority decides.</summary>
    public const float Unset = -1f;

    public static readonly LayoutSize None = new(Unset);

    internal LayoutSize Or(LayoutSize other) =>
        new(Min >= 0f ? Min : other.Min, Preferred >= 0f ? Preferred : other.Preferred, Flex >= 0f ? Flex : other.Flex);
}
