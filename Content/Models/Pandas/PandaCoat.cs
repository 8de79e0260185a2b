using Lusoveld.Content.Models.Kit;

namespace Lusoveld.Content.Models.Pandas;

/// <summary>Paints shapes the way the fur shader reads them.</summary>
internal static class PandaCoat
{
    public static readonly Color Cream = Color.Hex(0xF4EFE4);
    public static readonly Color Pink = Color.Hex(0xE9939A);

    extension(Shape shape)
    {
        /// <summary>Pale fur, but dark wherever <paramref name="marking"/> lies inside the unit circle.</summary>
        public Shape Fur(Func<Vector3, Vector2> marking) => shape.Change(vertex => vertex with { Color = Cream, Uv = marking(vertex.Position) });

        public Shape PaleFur() => shape.Fur(_ => new Vector2(2f, 0f));

        public Shape DarkFur() => shape.Fur(_ => Vector2.Zero);

        public Shape Bare(Color color, float gloss = 0f, float glow = 0f) =>
            shape.Change(vertex => vertex with { Color = color.WithAlpha(0f), Uv = new Vector2(gloss, glow) });
    }
}
