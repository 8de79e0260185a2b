using Lusoveld.Content.Models.Kit;
using static Lusoveld.Content.Models.Props.Stock;

namespace Lusoveld.Content.Models.Props;

/// <summary>How a panda is caught: a basket of shoots for bait, and ropes staked down across its back.</summary>
internal static class SnareModel
{
    /// <summary>One rope, over a back half a metre high, with a stake on either side.</summary>
    public static PropModel Binding { get; } = new PropModel("Binding", new Shape(
        Rope(0.02f, new(-0.62f, 0.12f, 0f), new(-0.3f, 0.36f, 0f), new(-0.15f, 0.48f, 0f), new(0.15f, 0.48f, 0f), new(0.3f, 0.36f, 0f),
            new(0.62f, 0.12f, 0f)),
        new Shape(
            Timber(new(0.52f, -0.3f, 0f), new(0.68f, 0.3f, 0f), 0.055f, 0.055f, Cedar),
            Shapes.Torus(0.042f, 0.018f, 7, 4).Turn(0f, 0f, -15f).Move(0.63f, 0.12f, 0f).Paint(Straw)).Symmetric())).Small();

    public static PropModel Bait { get; } = new PropModel("Bait", new Shape(Enumerable.Range(0, 4).Select(Shoot)).Add(
        Shapes.Lathe(12, [(0f, 0f), .. Enumerable.Range(0, 11).Select(ring => (0.18f + 0.012f * ring + 0.012f * (ring % 2), 0.045f * ring)),
            (0.27f, 0.45f), (0.16f, 0.03f), (0f, 0.03f)])
            .Paint(vertex => DryBamboo.Brightened((int)MathF.Round(vertex.Position.Y / 0.045f) % 2 == 0 ? 0.72f : 1.05f)).Speckled()
            .Turn(78f, 0f, 0f).Move(0f, 0.19f, -0.45f)).BakeOcclusion(0.3f)).Small();

    /// <summary>The trapper's mark, tall enough to be seen over the grass.</summary>
    public static PropModel Marker { get; } = new PropModel("Trapper's Mark", new Shape(
        Pole(Vector3.Down * 0.3f, new(0.15f, 2.1f, 0f), 0.03f),
        Shapes.Sheet(5, 1, (u, v) =>
            new Vector3(0.14f + 0.55f * u, 1.95f - 0.3f * u * u + (v - 0.5f) * 0.22f * (1f - 0.8f * u), 0.05f * MathF.Sin(u * 7f)))
            .TwoSided().Paint(Vermilion).Plain())).Small();

    private static Shape Shoot(int index) => Shapes.Lathe(7, (0f, 0f), (0.05f, 0f), (0.055f, 0.08f), (0.035f, 0.2f), (0f, 0.32f))
        .Paint(vertex => Color.Lerp(Paper, Moss, vertex.Position.Y * 5f)).Grained()
        .Turn(85f, 50f * index - 70f, 0f).Move(0.12f * index - 0.18f, 0.05f, 0.25f * Noise.Hash(index) - 0.05f);
}
