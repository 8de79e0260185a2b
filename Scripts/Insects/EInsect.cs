namespace Lusoveld.Insects;

/// <summary>The kinds of insect, in the order of the habitat texture's channels.</summary>
public enum EInsect
{
    Butterfly,
    Dragonfly,
    Beetle,
    Firefly,
}
