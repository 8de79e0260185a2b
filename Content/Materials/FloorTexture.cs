using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Materials;

/// <summary>
/// The forest floor's fine detail, in one tiling texture so that one fetch serves: red is the lightness of fallen leaves and alpha how
/// high in the litter they lie, green is cushions of moss, blue is pebbles.
/// </summary>
internal static class FloorTexture
{
    private const int Size = 512;
    private const int Leaves = 1700;
    private const int Pebbles = 900;

    public static Texture Texture { get; } = Paint();

    private static Texture Paint()
    {
        var texture = Texture.Paint("Forest Floor", Size, Size, uv => new Color(0.3f, Moss(uv), 0f, 0f), TextureFormat.Data);
        var painter = new LeafPainter(texture);
        var dice = new Random(3);
        Vector2 Anywhere() => new(dice.NextSingle(), dice.NextSingle());

        for (var leaf = 0; leaf < Leaves; leaf++)
        {
            var (layer, lightness) = (0.15f + 0.85f * leaf / Leaves, dice.NextSingle());
            var length = 0.05f + 0.035f * dice.NextSingle();
            painter.Stamp(Anywhere(), 360f * dice.NextSingle(), length, 0.007f, LeafPainter.Lance, (under, _, across, cover) =>
                Color.Lerp(under, under with { R = 0.15f + 0.35f * layer + 0.4f * lightness + 0.06f * MathF.Sign(across), A = layer }, cover));
        }

        for (var pebble = 0; pebble < Pebbles; pebble++)
        {
            var (length, lightness) = (0.018f + 0.05f * MathF.Pow(dice.NextSingle(), 2f), 0.55f + 0.45f * dice.NextSingle());
            painter.Stamp(Anywhere(), 360f * dice.NextSingle(), length, length * 0.36f, Oval, (under, along, across, cover) =>
                under with { B = MathF.Max(under.B, cover * lightness * MathF.Sqrt(Oval(along) * (1f - 0.7f * across * across))) });
        }

        return texture;
    }

    private static float Oval(float along) => 2f * MathF.Sqrt(along * (1f - along));

    private static float Moss(Vector2 uv) => 0.35f * Noise.Tiling(uv, 7) + 0.3f * Noise.Tiling(uv, 23) + 0.2f * Noise.Tiling(uv, 71) + 0.15f * Noise.Tiling(uv, 190);
}
