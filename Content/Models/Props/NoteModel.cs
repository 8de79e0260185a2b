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

    private static Shape Word(int index) => Shapes.Box(0.022f, 0.012f + 0.016f * Noise.Hash(index), 0.002f, 0f)
        .Turn(0f, 0f, 70f * Noise.Hash(index, 1) - 35f).Move(index / 5 * 0.06f - 0.06f, -0.045f - index % 5 * 0.037f, 0.003f).Paint(Ink);
}
