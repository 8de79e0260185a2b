namespace Lusoveld.Engine.Maths;

/// <summary>Smooth noise that is the same on every machine. Baked layouts depend on it, so it must never change.</summary>
public static class Noise
{
    private static readonly float[] SlopesX = [1f, -1f, 0f, 0f, 1f, 1f, -1f, -1f];
    private static readonly float[] SlopesY = [0f, 0f, 1f, -1f, 1f, -1f, 1f, -1f];
    private static readonly float[] SlopeScales = [1f, 0.7071068f];

    /// <summary>Gradient noise in 0..1, with features about one unit wide and 0.5 at whole coordinates.</summary>
    public static float Perlin(float x, float y)
    {
        var (cellX, cellY) = (Scalar.FloorToInt(x), Scalar.FloorToInt(y));
        var (u, v) = (x - cellX, y - cellY);
        var near = Scalar.LerpUnclamped(Slope(cellX, cellY, u, v), Slope(cellX + 1, cellY, u - 1f, v), Fade(u));
        var far = Scalar.LerpUnclamped(Slope(cellX, cellY + 1, u, v - 1f), Slope(cellX + 1, cellY + 1, u - 1f, v - 1f), Fade(u));
        return Scalar.Clamp01(0.5f + 0.7f * Scalar.LerpUnclamped(near, far, Fade(v)));
    }

    /// <summary>Layers of ever finer and fainter noise, in 0..1.</summary>
    public static float Fractal(float x, float y, int octaves)
    {
        var (sum, total, weight) = (0f, 0f, 1f);
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += Perlin(x, y) * weight;
            total += weight;
            (x, y, weight) = (x * 2.03f + 17.1f, y * 2.03f + 5.7f, weight * 0.5f);
        }

        return sum / total;
    }

    /// <summary>Smooth noise with the given number of features to a side, which meets itself at the edges.</summary>
    public static float Tiling(Vector2 uv, int features)
    {
        var (x, y) = ((int)(uv.X * features), (int)(uv.Y * features));
        var (u, v) = (Scalar.SmoothStep(uv.X * features - x), Scalar.SmoothStep(uv.Y * features - y));
        float Row(int row) => Scalar.Lerp(Hash(x, row % features), Hash((x + 1) % features, row % features), u);
        return Scalar.Lerp(Row(y), Row(y + 1), v);
    }

    /// <summary>Noise through space, in 0..1, for roughening and colouring models.</summary>
    public static float Solid(Vector3 p) =>
        Scalar.Clamp01(0.5f + (Perlin(p.X + 0.3f, p.Y + 7.7f) + Perlin(p.Y + 31.4f, p.Z + 3.1f) + Perlin(p.Z + 11.6f, p.X + 53.2f) - 1.5f) * 0.58f);

    /// <summary>An unrelated value in 0..1 for each pair of whole numbers.</summary>
    public static float Hash(int x, int y = 0) => (Scramble(x, y) >> 8) / 16777216f;

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    // One of eight directions, looked up: a branch on a random number is mispredicted nearly every time.
    private static float Slope(int cellX, int cellY, float u, float v)
    {
        var direction = (int)(Scramble(cellX, cellY) >> 29);
        return (SlopesX[direction] * u + SlopesY[direction] * v) * SlopeScales[direction >> 2];
    }

    private static uint Scramble(int x, int y)
    {
        var h = (uint)x * 0x9E3779B1u + (uint)y * 0x85EBCA77u + 0x27D4EB2Fu;
        h = (h ^ h >> 15) * 0x2C1B3C6Du;
        h = (h ^ h >> 12) * 0x297A2D39u;
        return h ^ h >> 15;
    }
}
