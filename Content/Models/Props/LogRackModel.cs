/*
 * Builds the staging for the log pile and the sign that goes with it. HalfSize sets the deck, and
 * the fence is set out from it, so both grow together; it must stay above Rack, whose initializer
 * reads it. The fence is modelled for the right half and mirrored, with no rail along the front.
 */
using Lusoveld.Content.Models.Kit;
using static Lusoveld.Content.Models.Props.Stock;

namespace Lusoveld.Content.Models.Props;

/// <summary>The fenced staging that the log pile grows on, open in front, and the sign beside it.</summary>
internal static class LogRackModel
{
    public const float DeckHeight = 0.14f;
    public static readonly Vector2 HalfSize = new(2.2f, 1.9f);

    public static PropModel Rack { get; } = new PropModel("Log Rack", new Shape(Deck(), Fence()).Mossy(0.3f).BakeOcclusion(0.4f)).Small();

    /// <summary>
    /// The plate's face is at 0.07 + 0.02 = 0.09, and the character lies 0.001 in front of it.
    /// </summary>
    public static PropModel Sign { get; } = new PropModel("Sign", new Shape(
        Timber(Vector3.Down * 0.2f, Vector3.Up * 1.85f, 0.1f, 0.1f, Smoked),
        Shapes.Plate(0.04f, 0.008f, new(-0.36f, -0.3f), new(0.36f, -0.3f), new(0.36f, 0.24f), new(0f, 0.38f), new(-0.36f, 0.24f))
            .Paint(Color.Hex(0xE2C494)).Grained().Move(0f, 1.5f, 0.07f),
        Board(0.48f, 0.035f, 0.24f, Smoked).Turn(0f, 0f, -21f).Move(0.21f, 1.83f, 0.06f).Symmetric(),
        Calligraphy.Bamboo.Scale(0.42f).Move(0f, 1.49f, 0.091f).Paint(Ink))).Small();

    /// <summary>
    /// Fourteen boards at a pitch of 0.271 and 0.25 wide leave narrow gaps. Only the left ends are
    /// uneven. The sleepers top out at 0.09, where the boards begin, so the deck's surface is at
    /// DeckHeight.
    /// </summary>
    private static Shape Deck() => new Shape(Enumerable.Range(0, 14).Select(plank => HalfSize.Y * (plank - 6.5f) / 7f).Select(z =>
            Timber(new(-HalfSize.X - 0.1f * Noise.Hash((int)(z * 9f)), DeckHeight - 0.025f, z), new(HalfSize.X, DeckHeight - 0.025f, z),
                0.25f, 0.05f, Weathered)))
        .Add(Enumerable.Range(-1, 3).Select(sleeper => Board(0.16f, 0.14f, 2f * HalfSize.Y + 0.25f, Smoked).Move(sleeper * 1.9f, 0.02f, 0f)));

    private static Shape Fence()
    {
        var (x, z) = (HalfSize.X + 0.05f, HalfSize.Y + 0.05f);
        var fence = new Shape(Enumerable.Range(-1, 3)
            .Select(post => Timber(new(x, -0.1f, post * z), new(x, 1.1f, post * z), 0.11f, 0.11f, Smoked)));
        foreach (var height in (float[])[0.5f, 0.9f])
        {
            fence.Add(Pole(new(x + 0.08f, height, -z - 0.2f), new(x + 0.08f, height, z + 0.2f), 0.035f));
            // Half of the back rail, from the middle outward; the mirror supplies the rest. It
            // lies 0.07 higher than the side rail, twice the pole's radius, so where they cross
            // one rests on the other.
            fence.Add(Pole(new(0f, height + 0.07f, -z - 0.08f), new(x + 0.2f, height + 0.07f, -z - 0.08f), 0.035f));
        }

        return fence.Symmetric();
    }
}
