namespace Lusoveld.Vows;

/// <summary>The handicaps a player may take on for a run. Saved by name.</summary>
public enum EVow
{
    /// <summary>Every stalk costs more to cut.</summary>
    ThickBamboo,

    /// <summary>Fewer segments can be carried.</summary>
    HeavyLoad,

    /// <summary>The minimap is hidden and nothing is revealed on it.</summary>
    NoMap,

    /// <summary>No panda is found or granted.</summary>
    NoPandas,

    /// <summary>Upgrades cost more.</summary>
    DearBlade,

    /// <summary>Shrines grant no abilities.</summary>
    NoAbilities,

    /// <summary>There is neither focus nor flow.</summary>
    StillMind,
}
