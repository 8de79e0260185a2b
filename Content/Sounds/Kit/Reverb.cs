namespace Lusoveld.Content.Sounds.Kit;

/// <summary>A space to ring in: diffusers, then eight delay lines that feed each other and lose their treble first.</summary>
internal sealed class Reverb
{
    private const float Diffusion = 0.62f;
    private const float Brightness = 0.62f;

    /// <summary>Lengths in samples; primes, so that no two echoes keep falling together.</summary>
    private static readonly int[] DiffuserLengths = [113, 163, 271, 397];
    private static readonly int[] LineLengths = [887, 1093, 1301, 1543, 1787, 2053, 2357, 2687];

    private readonly float[][] diffusers = [.. DiffuserLengths.Select(length => new float[length])];
    private readonly float[][] lines = [.. LineLengths.Select(length => new float[length])];
    private readonly float[] outputs = new float[LineLengths.Length];
    private readonly float[] losses;
    private int time;

    /// <param name="seconds">How long an echo takes to fall by 60 dB.</param>
    public Reverb(float seconds) => losses = [.. LineLengths.Select(length => MathF.Pow(0.001f, length / (seconds * Wave.Rate)))];

    public Vector2 Next(float input)
    {
        // The tiny offset keeps a dying tail clear of the slow denormal numbers.
        input = Diffuse(input + 1e-15f);
        float sum = 0f;
        for (int i = 0; i < lines.Length; i++)
        {
            outputs[i] += (lines[i][time % lines[i].Length] * losses[i] - outputs[i]) * Brightness;
            sum += outputs[i];
        }
        float shared = sum * 2f / lines.Length;
        for (int i = 0; i < lines.Length; i++)
            lines[i][time % lines[i].Length] = outputs[(i + 3) % lines.Length] - shared + (i % 3 == 0 ? -input : input);
        time++;
        return new Vector2(outputs[0] - outputs[2] + outputs[5] - outputs[7], outputs[1] - outputs[3] + outputs[4] - outputs[6]) / 2f;
    }

    private float Diffuse(float input)
    {
        foreach (float[] diffuser in diffusers)
        {
            ref float cell = ref diffuser[time % diffuser.Length];
            float stored = input + cell * Diffusion;
            input = cell - stored * Diffusion;
            cell = stored;
        }
        return input;
    }
}
