namespace Lusoveld.Capture;

/// <summary>What the photographer can add to the scene's look, or take from it.</summary>
public enum EPhotoEffect
{
    Exposure,
    Contrast,
    Saturation,
    Temperature,
    Tint,
    Vignette,
    Bloom,
    FilmGrain,
    ChromaticAberration,
}
