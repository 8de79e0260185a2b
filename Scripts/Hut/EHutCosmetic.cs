namespace Lusoveld.Hut;

/// <summary>The decorations that can be won for the hut. The names are part of the save keys.</summary>
public enum EHutCosmetic
{
    Lantern,
    Banner,
    WindChime,
}
