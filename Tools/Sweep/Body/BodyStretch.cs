namespace Lusoveld.Tools.Sweep.Body;

/// <summary>A stretch of an episode with the same keys held: a direction of the keyboard's eight or none, maybe sprinting, jumping now
/// and then, turning, and perhaps a dash at its start.</summary>
/// <param name="Forward">-1, 0 or 1, as for S and W.</param>
/// <param name="Right">-1, 0 or 1, as for A and D.</param>
/// <param name="JumpEvery">Frames between taps of the jump key; 0 for none.</param>
/// <param name="Turn">Pointer motion in each frame, sideways.</param>
internal sealed record BodyStretch(float Seconds, int Forward, int Right, bool Sprints, int JumpEvery, float Turn, bool Dashes)
{
    public static BodyStretch Choose(Random random)
    {
        var isStanding = random.NextDouble() < 0.15;
        var (forward, right) = isStanding ? (0, 0) : Direction(random.Next(8));
        var jumpEvery = random.NextDouble() switch { < 0.6 => 0, < 0.8 => 1000, _ => 6 + random.Next(20) };
        return new BodyStretch(
            0.2f + (float)random.NextDouble() * 1.3f,
            forward,
            right,
            random.NextDouble() < 0.45,
            jumpEvery,
            random.NextDouble() < 0.4 ? ((float)random.NextDouble() * 2f - 1f) * 12f : 0f,
            random.NextDouble() < 0.15);
    }

    private static (int Forward, int Right) Direction(int index) => index switch
    {
        0 => (1, 0),
        1 => (1, 1),
        2 => (0, 1),
        3 => (-1, 1),
        4 => (-1, 0),
        5 => (-1, -1),
        6 => (0, -1),
        _ => (1, -1),
    };
}
