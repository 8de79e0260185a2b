namespace Lusoveld.Engine.Audio;

/// <summary>How a positional sound fades between its minimum and its maximum distance.</summary>
public enum Rolloff
{
    /// <summary>Halves with every doubling of the distance, and fades no further beyond the maximum.</summary>
    Logarithmic,

    /// <summary>Falls evenly, to silence at the maximum.</summary>
    Linear,
}
