/*
 * Paints two foliage textures once, when the class is first used. Each starts from Blank and is
 * built up by LeafPainter stamps, whose inks pick a lightness and a yellowness and leave the
 * blending to Over. Later stamps lie on top of earlier ones, so the order of the calls is the
 * order of the layers.
 */
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Materials;

/// <summary>Foliage for BambooLeaf.glsl, growing from the middle of the bottom edge: red is lightness, green yellowness, alpha the outline.</summary>
internal static class LeafTextures
{
    private const int Size = 512;

    /// <summary>A branch whose twigs each end in a hand of narrow leaves.</summary>
    public static Texture BambooSpray { get; } = PaintSpray();

    /// <summary>One toothed, veined leaf on its stalk, with a tassel of seeds to either side.</summary>
    public static Texture Nettle { get; } = PaintNettle();

    private static Texture Blank(string name)
    {
        var texture = new Texture(name, Size, Size, TextureFormat.Data) { HasMipmaps = true };
        texture.Pixels.Fill(new Color(0.5f, 0.3f, 0f, 0f));
        return texture;
    }

    /// <summary>
    /// An untouched pixel takes the new colour whole and only its alpha follows the cover, so the
    /// background never tints a leaf's rim. With a cover of 0.4, an empty pixel gets the full
    /// colour at alpha 0.4, while an opaque one moves 40% towards the new colour and stays opaque.
    /// </summary>
    private static Color Over(Color under, float lightness, float yellowness, float cover) =>
        Color.Lerp(under, new Color(lightness, yellowness, 0f), under.A > 0f ? cover : 1f).WithAlpha(MathF.Max(under.A, cover));

    private static Texture PaintNettle()
    {
        const float teeth = 13f;
        var texture = Blank("Nettle Leaf");
        var painter = new LeafPainter(texture);
        var foot = new Vector2(0.5f, 0f);
        painter.Stamp(foot, 0f, 0.25f, 0.014f, _ => 1f, (under, _, _, cover) => Over(under, 0.8f, 0.6f, cover));
        foreach (var heading in (ReadOnlySpan<float>)[-62f, 58f])
            painter.Stamp(foot, heading, 0.36f, 0.017f, Beads, (under, _, _, cover) => Over(under, 1f, 1f, cover));

        // Starts at 0.17, below the stalk's end at 0.25, so that the blade overlaps the stalk and
        // leaves no gap.
        painter.Stamp(new Vector2(0.5f, 0.17f), 0f, 0.82f, 0.47f, Outline, (under, along, across, cover) =>
        {
            // Undoes the division by the local edge, so that the rib keeps its width and the veins
            // ignore the teeth.
            var fromRib = MathF.Abs(across) * Outline(along);
            // 0 on a vein and 1 midway between two. Along the rib, 3/11 of the way up gives 1.5, a
            // fraction of 0.5 and so a vein; further out the veins bend towards the tip.
            var betweenVeins = MathF.Abs(Scalar.Fraction((along - 0.42f * MathF.Pow(fromRib, 1.3f)) * 5.5f) - 0.5f) * 2f;
            var vein = MathF.Max(Scalar.SmoothRamp(0.035f, 0.005f, fromRib), 0.6f * Scalar.SmoothRamp(0.1f, 0.02f, betweenVeins));
            var lightness = 0.28f + 0.2f * betweenVeins + 0.05f * MathF.Sign(across) + 0.4f * vein;
            return Over(under, lightness, 0.1f + 0.3f * fromRib * fromRib + 0.4f * vein, cover);
        });
        return texture;

        static float Beads(float along) => 0.6f + 0.4f * MathF.Sin(along * 70f);

        // Each tooth widens from 0.8 to 1 and then drops back, so the teeth point to the tip. The
        // curve peaks just below 1, about a quarter of the way up, which keeps the leaf inside the
        // texture.
        static float Outline(float along) =>
            2.3f * MathF.Pow(along, 0.38f) * MathF.Pow(1f - along, 1.15f) * (0.8f + 0.2f * Scalar.Fraction(along * teeth));
    }

    private static Texture PaintSpray()
    {
        var texture = Blank("Bamboo Spray");
        var painter = new LeafPainter(texture);
        var dice = new Random(5);
        var foot = new Vector2(0.5f, 0f);
        Twig(foot, 0f, 0.72f, 0.0045f);
        Hand(foot + new Vector2(0f, 0.72f), 0f, 5);
        (float Height, float Heading, float Length)[] twigs =
            [(0.1f, 48f, 0.3f), (0.17f, -46f, 0.34f), (0.31f, 42f, 0.35f), (0.41f, -40f, 0.32f), (0.54f, 32f, 0.24f), (0.6f, -34f, 0.18f)];
        // Each twig carries four leaves at its end and three more, turned nearer to upright, a
        // little before its middle.
        foreach (var (height, heading, length) in twigs)
        {
            var fork = foot + new Vector2(0f, height);
            var direction = Vector3.FromYaw(heading).XZ;
            Twig(fork, heading, length, 0.003f);
            Hand(fork + direction * length, heading, 4);
            Hand(fork + direction * (length * 0.45f), heading * 0.3f, 3);
        }

        return texture;

        void Twig(Vector2 from, float heading, float length, float halfWidth) =>
            painter.Stamp(from, heading, length, halfWidth, along => 1f - 0.4f * along, (under, _, _, cover) => Over(under, 0.2f, 0.6f, cover));

        void Hand(Vector2 wrist, float heading, int fingers)
        {
            for (var finger = 0; finger < fingers; finger++)
            {
                // Five fingers fan out at -54, -27, 0, 27 and 54 degrees, each shifted by up to 8.
                // The draws share one seeded sequence, so adding or reordering any changes every
                // later leaf.
                var fan = (finger - (fingers - 1) / 2f) * 27f + (dice.NextSingle() - 0.5f) * 16f;
                var (lightness, yellowness) = (0.3f + 0.5f * dice.NextSingle(), MathF.Pow(dice.NextSingle(), 2f));
                // The further a leaf turns aside, the further back on the twig it starts: 0.043
                // for 54 degrees.
                var from = wrist - Vector3.FromYaw(heading).XZ * (MathF.Abs(fan) * 0.0008f);
                painter.Stamp(from, heading + fan, 0.16f + 0.08f * dice.NextSingle(), 0.0145f, LeafPainter.Lance, (under, along, across, cover) =>
                    Over(under, lightness + 0.07f * MathF.Sign(across) + 0.12f * along, yellowness * (0.4f + 0.6f * along), cover));
            }
        }
    }
}
