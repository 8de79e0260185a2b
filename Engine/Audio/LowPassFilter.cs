namespace Lusoveld.Engine.Audio;

/// <summary>Muffles the <see cref="Voice"/> on the same node.</summary>
public sealed class LowPassFilter : Component
{
    /// <summary>The cutoff, in hertz, from which on nothing is filtered.</summary>
    public const float Open = 22000f;

    /// <summary>Hertz.</summary>
    public float Cutoff { get; set; } = Open;
}
