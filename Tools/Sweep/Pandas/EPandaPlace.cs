namespace Lusoveld.Tools.Sweep.Pandas;

/// <summary>Where the pandas of a stretch are set down, and the player with them.</summary>
internal enum EPandaPlace
{
    /// <summary>Among the hut, the deck, the deposit's sign and the lanterns.</summary>
    Yard,

    /// <summary>On the shore of the pool, on the side toward the hut.</summary>
    Pool,

    /// <summary>Beside the boulder nearest to the hut.</summary>
    Boulder,

    /// <summary>On the same shore, among felled pieces of which half lie where the water is deep, the player standing back.</summary>
    Shallows,
}
