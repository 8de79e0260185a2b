/*
 * Builds a row of lines around a centre that drifts in depth. Each slash reverses both the side
 * and the height band of the one before, so it starts near where that one ended, and the approach
 * bridges the gap left by the random lengths and heights.
 */
namespace Lusoveld.MainMenu.Backdrop;

/// <summary>Slashes to and fro, rising and falling in turn.</summary>
public sealed class MenuZigZagSequence : MenuSlashSequence
{
    private static readonly Vector2 MiddleOfStage = new(0.3f, 0.7f);

    internal (int X, int Y) slashes = (3, 5);
    internal Vector2 length = new(4f, 7f);
    internal Vector2 lowHeight = new(0.5f, 1f);
    internal Vector2 highHeight = new(1.8f, 3f);
    internal float speed = 28f;
    internal float reach = 1.2f;
    internal float maxRoll = 15f;
    internal float pause = 0.06f;

    /// <summary>The most metres that the figure moves nearer or further between two slashes.</summary>
    internal float depthStep = 0.8f;

    public override void Build(in MenuStage stage, List<MenuStroke> strokes)
    {
        // The added 1 lets the larger number be drawn too, so (3, 5) gives 3, 4 or 5 slashes.
        // Sorting the pair allows it to be given in either order.
        var count = Rng.Range(Math.Min(slashes.X, slashes.Y), Math.Max(slashes.X, slashes.Y) + 1);
        var center = stage.GetPoint(Pick(MiddleOfStage), 0f, Pick(MiddleOfStage));
        var (goesRight, startsHigh) = (TossCoin(), TossCoin());
        for (var i = 0; i < count; i++)
        {
            // Negative when going left, which swaps the ends: a length of 6 gives 3 or -3 m along
            // the stage's right.
            var half = stage.Right * (Pick(length) / (goesRight ? 2f : -2f));
            var start = center - half + Vector3.Up * Pick(startsHigh ? highHeight : lowHeight);
            var end = center + half + Vector3.Up * Pick(startsHigh ? lowHeight : highHeight);
            strokes.Add(MenuStroke.Line(start, end, reach, speed, Rng.Range(-maxRoll, maxRoll), pause));

            center += stage.Forward * Rng.Range(-depthStep, depthStep);
            (goesRight, startsHigh) = (!goesRight, !startsHigh);
        }
    }
}
