using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Screens.Hud;

/// <summary>The soft, white pictures that the HUD tints and lays over the forest.</summary>
internal static class Washes
{
    private const int SpeedLineCount = 150;

    /// <summary>Clear in the middle and full at the screen's edges.</summary>
    public static readonly Sprite Edges = Paper.Painted(256, 144, (at, size) =>
        Color.White.WithAlpha(MathF.Pow(Scalar.SmoothRamp(0.5f, 1.12f, Squircle(FromMiddle(at, size))), 1.5f)));

    /// <summary>A long cloud of thin ink with no edge, to lift a line of text off whatever is behind it.</summary>
    public static readonly Sprite Cloud = Paper.Painted(256, 64, (at, size) =>
    {
        var offset = Vector2.Abs(FromMiddle(at, size));
        return Color.White.WithAlpha(Scalar.SmoothRamp(1f, 0.45f, offset.X) * Scalar.SmoothRamp(1f, 0.2f, offset.Y));
    });

    /// <summary>Streaks that rush outwards from a clear middle.</summary>
    public static readonly Sprite SpeedLines = Paper.Painted(640, 360, (at, size) =>
    {
        var offset = FromMiddle(at, size);
        var around = (MathF.Atan2(offset.Y, offset.X) / MathF.Tau + 0.5f) * SpeedLineCount;
        var line = (int)around;
        var start = 0.55f + 0.9f * Noise.Hash(line, 1);
        var reach = Scalar.SmoothRamp(start, start + 0.45f, offset.Length());
        var across = MathF.Abs(around - line - 0.5f);
        return Color.White.WithAlpha(reach * Scalar.SmoothRamp(0.06f + 0.22f * reach * Noise.Hash(line, 2), 0f, across));
    });

    private static Vector2 FromMiddle(Vector2 at, Vector2 size) => at / size * 2f - Vector2.One;

    private static float Squircle(Vector2 offset) => MathF.Sqrt((offset * offset).Length());
}
