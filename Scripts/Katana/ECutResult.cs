namespace Lusoveld.Katana;

/// <summary>What came of one strike.</summary>
public enum ECutResult
{
    Missed,

    /// <summary>A standing stalk was cut.</summary>
    Cut,

    /// <summary>A stump was cut lower.</summary>
    Trimmed,

    /// <summary>A falling piece was cut in two.</summary>
    Recut,

    /// <summary>The stalk is ancient, or costs more than the sweep can pay.</summary>
    Unaffordable,

    /// <summary>The blade met a prop.</summary>
    Blocked,

    /// <summary>The hanging top of a snapped stalk was knocked off.</summary>
    Knocked,
}
