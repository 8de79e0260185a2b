using Lusoveld.Content.Models.Kit;
using static Lusoveld.Content.Models.Props.Stock;

namespace Lusoveld.Content.Models.Props;

/// <summary>A sheet in the master's hand, pinned up by its top edge at the origin.</summary>
internal static class NoteModel
{
    public static PropModel Note { get; } = new PropModel("Note", new Shape(Enumerable.Range(0, 15).Select(Word)).Add(
        Shapes.Sheet(1, 4, (u, v) => new Vector3(0.11f - 0.22f * u, 0.34f * v - 0.32f, 0.03f * MathF.Pow(1f - v, 6f))).TwoSided().Paint(Paper),
        Shapes.Box(0.028f, 0.028f, 0.004f, 0f).Move(0.06f, -0.235f, 0.006f).Paint(Vermilion),
        Shapes.Sphere(0.01f, 5).Paint(Ink)).Plain().Turn(0f, 0f, 3f)).Small();

    /// <summary>A few quick strokes, which pass for writing at arm's length.</summary>
    private static Shape Word(int index) => new Shape(Enumerable.Range(index * 4, 4).Select(stroke =>
            new Shape().AddFace(new(-0.015f, -0.002f, 0f), new(0.015f, -0.001f, 0f), new(-0.013f, 0.003f, 0f))
                .Move(0f, 0.02f * Noise.Hash(stroke) - 0.01f, 0f).Turn(0f, 0f, stroke % 2 * 90f + 50f * Noise.Hash(stroke, 1) - 25f)))
        .Move(index / 5 * 0.06f - 0.06f, -0.045f - index % 5 * 0.037f, 0.003f).Paint(Ink);
}
