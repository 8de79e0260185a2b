namespace Lusoveld.Content.Sounds.Kit;

/// <summary>How a player bends a note, in semitones: sliding up into it, and shaking it once it has settled.</summary>
internal readonly record struct Inflection(float Slide, float Vibrato)
{
    private const float VibratoHertz = 5.1f;

    /// <summary>The factor on the note's frequency, so many seconds into it.</summary>
    public float RatioAt(float time)
    {
        float arrived = Math.Clamp((time - 0.04f) / 0.14f, 0f, 1f);
        float shake = Math.Clamp((time - 0.3f) / 0.5f, 0f, 1f) * MathF.Sin(MathF.Tau * VibratoHertz * time);
        return MathF.Pow(2f, (Vibrato * shake - Slide * (1f - arrived * arrived * (3f - 2f * arrived))) / 12f);
    }
}
