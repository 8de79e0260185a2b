namespace Lusoveld.Engine.Maths;

/// <summary>A colour as a designer picks it, in sRGB, unless it is said to be linear. Channels may exceed 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    public static Color Clear => default;

    /// <summary>From sRGB to linear light. Alpha is left alone.</summary>
    public readonly Color Linear => new(ToLinear(R), ToLinear(G), ToLinear(B), A);

    /// <summary>From linear light to sRGB.</summary>
    public readonly Color Gamma => new(ToGamma(R), ToGamma(G), ToGamma(B), A);

    public readonly Vector3 Rgb => new(R, G, B);

    public readonly Vector4 Rgba => new(R, G, B, A);

    public static Color operator +(Color a, Color b) => From(a.Rgba + b.Rgba);

    public static Color operator *(Color a, Color b) => From(a.Rgba * b.Rgba);

    /// <summary>Scales alpha too; <see cref="Brightened"/> does not.</summary>
    public static Color operator *(Color color, float factor) => From(color.Rgba * factor);

    public static Color From(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1f) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>With <paramref name="t"/> clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) => From(Vector4.Lerp(from.Rgba, to.Rgba, Scalar.Clamp01(t)));

    public static float ToLinear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    public static float ToGamma(float channel) => channel <= 0.0031308f ? channel * 12.92f : 1.055f * MathF.Pow(channel, 1f / 2.4f) - 0.055f;

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Color Brightened(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>"RRGGBB", as rich text takes it.</summary>
    public readonly string ToHex()
    {
        Color32 bytes = this;
        return $"{bytes.R:X2}{bytes.G:X2}{bytes.B:X2}";
    }

    public override readonly string ToString() => $"({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})";
}
