using Lusoveld.Content.Models.Kit;

namespace Lusoveld.Content.Models.Props;

/// <summary>Brush-written characters in low relief, one metre square about the origin and read from +z.</summary>
internal static class Calligraphy
{
    public static Shape Bamboo =>
        Write([27, 95, 20, 72, 5, 52], [21, 72, 48, 75], [30, 70, 30, 35, 29, 3], [66, 96, 60, 74, 49, 56], [61, 73, 97, 76],
        [78, 72, 79, 35, 77, 6, 64, 12]);

    public static Shape Blade => Write([12, 82, 50, 84, 84, 87, 83, 50, 72, 10, 56, 18], [46, 80, 39, 45, 25, 22, 6, 6]);

    public static Shape Heart =>
        Write([17, 56, 12, 40, 4, 26], [31, 66, 35, 32, 52, 15, 77, 16, 74, 36], [48, 86, 58, 76, 62, 66], [80, 66, 91, 55, 97, 42]);

    public static Shape Master =>
        Write([26, 99, 16, 82], [10, 82, 10, 45, 10, 10], [10, 79, 36, 80, 35, 56, 11, 56], [10, 40, 37, 41, 36, 15, 11, 15],
        [46, 86, 98, 88], [52, 65, 52, 22], [52, 64, 91, 66, 90, 26, 82, 28], [71, 86, 71, 45, 71, 0]);

    /// <param name="strokes">Each a run of x and y, in hundredths from the lower left.</param>
    private static Shape Write(params int[][] strokes) => new Shape(strokes.Select(Stroke)).Scale(1f, 1f, 0.12f).Plain();

    /// <summary>The brush lands heavily and lifts as it goes.</summary>
    private static Shape Stroke(int[] run) => Shapes.Tube(
        Shapes.Path(run.Length + 2, [.. run.Chunk(2).Select(point => new Vector3(50 - point[0], point[1] - 50, 0f) / 100f)]),
        along => along == 0f ? 0.035f : 0.062f - 0.04f * along * along,
        sides: 4);
}
