using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Materials;

/// <summary>Stamps leaf shapes into a square texture. Places and lengths are shares of its side.</summary>
internal sealed class LeafPainter(Texture texture)
{
    /// <summary>Gives a pixel's new value from its old one and from where it lies on the leaf.</summary>
    /// <param name="along">0 at the stalk, 1 at the tip.</param>
    /// <param name="across">-1 to 1 from edge to edge.</param>
    /// <param name="cover">How much of the pixel the leaf covers.</param>
    public delegate Color Ink(Color under, float along, float across, float cover);

    /// <summary>A narrow blade that is widest a third of the way up and drawn out to a point.</summary>
    public static float Lance(float along) => 2.6f * MathF.Sqrt(along) * (1f - along);

    /// <param name="heading">Degrees clockwise from straight up.</param>
    /// <param name="outline">The share of the half width at each share of the length.</param>
    public void Stamp(Vector2 from, float heading, float length, float halfWidth, Func<float, float> outline, Ink ink)
    {
        var size = texture.Width;
        var direction = Vector3.FromYaw(heading).XZ;
        var to = from + direction * length;
        var (min, max) = ((Vector2.Min(from, to) - new Vector2(halfWidth)) * size, (Vector2.Max(from, to) + new Vector2(halfWidth)) * size);
        for (var y = (int)min.Y - 1; y <= max.Y + 1; y++)
        {
            for (var x = (int)min.X - 1; x <= max.X + 1; x++)
            {
                var offset = new Vector2(x + 0.5f, y + 0.5f) / size - from;
                var (along, aside) = (Vector2.Dot(offset, direction) / length, offset.X * direction.Y - offset.Y * direction.X);
                if (along is <= 0f or >= 1f || !(texture.Repeats || (x >= 0 && y >= 0 && x < size && y < size))) continue;

                var edge = halfWidth * outline(along);
                var cover = Scalar.Clamp01((edge - MathF.Abs(aside)) * size + 0.5f);
                ref var pixel = ref texture.Pixels[Scalar.Wrap(x, size) + Scalar.Wrap(y, size) * size];
                if (cover > 0f) pixel = ink(pixel, along, Scalar.Clamp(aside / edge, -1f, 1f), cover);
            }
        }
    }
}
