namespace Lusoveld.Pandas;

/// <summary>A pastime of a few seconds, after which the pose returns.</summary>
public enum EPandaIdle
{
    Eat,
    RollOver,
    ScratchEar,
    LookAround,
    Petted,
}
