/*
 * Works out what painting needs to know of the uncut forest: the picture's size, each stalk's
 * place in pixels, and the cover and bamboo colour of each pixel. The constructor adds one cone
 * for each stalk, then turns the sums into densities and average colours. The texture later calls
 * AddCone with a negative amount to take a stalk away, and GetReach to repaint the same pixels.
 * Sibling pictures share these arrays, so painting must only read them.
 */
using Lusoveld.Bamboo;

namespace Lusoveld.Minimap;

public sealed partial class MinimapTexture
{
    /// <summary>The uncut forest in pixels, worked out once and shared. Row 0 lies at the field's smallest z.</summary>
    private sealed class Layout
    {
        private const int MaxTextureSize = 2048;
        private const float MinRadiusInPixels = 1f;
        private const float MinExtent = 0.001f;

        private readonly Vector2 min;
        private readonly Vector2 size;
        private readonly float radiusInPixels;
        private readonly Vector2[] stalkPixels;

        public Layout(BambooField field, BambooFieldData data, MinimapSettings settings)
        {
            min = data.Min.XZ;
            // The tiny minimum keeps a field without width or depth from causing a division by
            // zero.
            size = Vector2.Max(data.Size, new Vector2(MinExtent));
            // Rounds up, so 300.5 metres at 1 metre a pixel give 301 pixels.
            Width = Math.Clamp(Scalar.CeilToInt(size.X / settings.MetersPerPixel), 1, MaxTextureSize);
            Height = Math.Clamp(Scalar.CeilToInt(size.Y / settings.MetersPerPixel), 1, MaxTextureSize);
            // No point of the picture is further than 0.71 pixels from the nearest pixel centre,
            // so a radius of at least 1 lets a stalk inside it leave a mark even on a coarse map.
            radiusInPixels = MathF.Max(MinRadiusInPixels, settings.StalkRadius / settings.MetersPerPixel);
            (IsSmooth, GroundColor, ClearedColor) = (settings.IsSmooth, settings.GroundColor, settings.ClearedColor);

            stalkPixels = new Vector2[field.StalkCount];
            InitialCoverage = new float[Width * Height];
            Densities = new float[Width * Height];
            BambooColors = new Color32[Width * Height];

            var ageSums = new float[Width * Height];
            foreach (var stalk in field.Handles)
            {
                var id = field.GetStalkId(stalk);
                // In a field 100 metres wide that starts at x = -50 and is 100 pixels across, a
                // stalk at x = 10 lands at pixel 60.
                stalkPixels[id] = (field.GetStalk(stalk).Position.XZ - min) * new Vector2(Width, Height) / size;
                AddCone(InitialCoverage, id, 1f);
                // Ages are weighted by the same cone, so dividing by the coverage gives a mean.
                // Cover of 0.6 at age 1 and 0.2 at age 0 gives 0.75.
                AddCone(ageSums, id, field.GetBakedAge(stalk));
            }

            for (var pixel = 0; pixel < InitialCoverage.Length; pixel++)
            {
                // Skipping bare pixels avoids dividing by zero. GetColor tests the same threshold
                // and returns the ground colour, so their unset bamboo colour is not read.
                if (InitialCoverage[pixel] <= MinCoverage) continue;
                Densities[pixel] = Scalar.Clamp01(InitialCoverage[pixel] / settings.FullCoverage);
                BambooColors[pixel] = settings.GetBambooColor(ageSums[pixel] / InitialCoverage[pixel]);
            }
        }

        public int Width { get; }
        public int Height { get; }
        public bool IsSmooth { get; }
        public Color32 GroundColor { get; }
        public Color32 ClearedColor { get; }
        public float[] InitialCoverage { get; }

        /// <summary>From 0 for open ground to 1 where none of it shows.</summary>
        public float[] Densities { get; }

        public Color32[] BambooColors { get; }

        /// <summary>
        /// A position outside the field lands on the nearest edge.
        /// </summary>
        public Vector2 WorldToMap(Vector3 position) => Vector2.Clamp((position.XZ - min) / size, Vector2.Zero, Vector2.One);

        /// <summary>The pixels that a stalk reaches, bounds included.</summary>
        public (int Left, int Bottom, int Right, int Top) GetReach(int stalkId)
        {
            var (low, high) = (stalkPixels[stalkId] - new Vector2(radiusInPixels), stalkPixels[stalkId] + new Vector2(radiusInPixels));
            return (Math.Max(0, Scalar.FloorToInt(low.X)), Math.Max(0, Scalar.FloorToInt(low.Y)),
                Math.Min(Width - 1, Scalar.FloorToInt(high.X)), Math.Min(Height - 1, Scalar.FloorToInt(high.Y)));
        }

        /// <summary>Adds the whole amount at the stalk, falling to nothing at its radius.</summary>
        public void AddCone(float[] sums, int stalkId, float amount)
        {
            var (left, bottom, right, top) = GetReach(stalkId);
            for (var y = bottom; y <= top; y++)
            {
                for (var x = left; x <= right; x++)
                {
                    // Measured from the pixel's centre. With a radius of 2.5 pixels, a centre 1
                    // pixel away gets 0.6 of the amount.
                    var cone = 1f - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), stalkPixels[stalkId]) / radiusInPixels;
                    if (cone > 0f) sums[x + y * Width] += cone * amount;
                }
            }
        }
    }
}
