namespace Lusoveld.Content.Maps;

internal sealed partial class MapDefinition
{
    /// <summary>Metres of wooded slope around the field, which hide the end of the world.</summary>
    public const float OutskirtsWidth = 40f;
    private const float GridSpacing = 0.75f;
    private const float OutskirtsRise = 9f;
    private const float ClearingBlend = 20f;
    private const int BoulderTries = 4000;

    public HeightGrid Heights => field ?? MakeOnce(ref field, () => new HeightGrid(Area, GridSpacing, (x, z) => ShapeGround(new(x, z))));

    /// <summary>The rocks that are big enough to stand in the way. No stalk grows within a boulder's size of it.</summary>
    public IReadOnlyList<Placement> Boulders => field ??= [.. ScatterBoulders().Take(BoulderCount)];

    /// <summary>The field and its outskirts.</summary>
    public Rect Area => new(new Vector2(-Size / 2f - OutskirtsWidth), new Vector2(Size + 2f * OutskirtsWidth));

    /// <summary>The weights that Ground.glsl blends by: trodden earth, leaf litter, pebbles, and in alpha how open the sky is.</summary>
    public Color PaintGround(Vector3 point, Vector3 normal)
    {
        var place = point.XZ;
        var cover = CoverAt(place);
        var litter = cover * Scalar.SmoothRamp(0.3f, 0.68f, Patches(place, 6f, 5) * 0.9f + Growth(place).Age * 0.12f);
        var pebbles = Scalar.SmoothRamp(1.6f, -0.3f, DistanceToWater(place) + (Patches(place, 3f, 6) - 0.5f) * 2f);
        return new Color(WearAt(place), litter, pebbles, 1f - 0.23f * cover);
    }

    /// <summary>Tufts to the square metre: lush in the open and by the water, a few islands under the leaves.</summary>
    public float GrassAt(Vector2 place)
    {
        var islands = Scalar.SmoothRamp(0.45f, 0.7f, Patches(place, 7f, 7));
        var lushness = Scalar.Lerp(7f + 7f * islands, Palette.ShadeGrass * (0.1f + islands), CoverAt(place));
        return lushness * (1f - Scalar.SmoothRamp(0.1f, 0.5f, WearAt(place))) * Scalar.SmoothRamp(0.2f, 1.2f, DistanceToWater(place));
    }

    /// <summary>Ferns or flowers to the square metre, which keep to the edges of things and to patches of their own.</summary>
    public float HerbsAt(Vector2 place)
    {
        var edge = MathF.Min(DistanceToOpen(place), DistanceToWater(place) - 1f);
        var patches = Scalar.SmoothRamp(0.52f, 0.7f, Patches(place, 9f, 8));
        return edge < 0f ? 0f : 0.02f + 0.35f * patches + 0.4f * Scalar.SmoothRamp(2f, 0.5f, edge);
    }

    private float ShapeGround(Vector2 place)
    {
        var rolling = (Patches(place, 60f, 1) - 0.5f) * Relief * 1.6f + (Patches(place, 9f, 2) - 0.5f) * 0.7f;
        var beyondField = -Boundary.GetEdgeDistance(place.X, place.Y);
        var height = rolling + OutskirtsRise * Scalar.SmoothRamp(-6f, OutskirtsWidth, beyondField) * (0.5f + Patches(place, 45f, 3));
        var fromClearing = place.Length() - ClearingRadius;
        height *= Scalar.SmoothRamp(0f, ClearingBlend, fromClearing);
        return Stream is null ? height : Scalar.Lerp(height, Stream.Carve(place, height), Scalar.SmoothRamp(0f, 4f, fromClearing));
    }

    /// <summary>How bare the earth is trodden, along the paths and in the yard before the hut.</summary>
    private float WearAt(Vector2 place)
    {
        var yard = Footpaths.Length > 0 ? Vector2.Distance(place, HutPosition.XZ * 0.25f) - ClearingRadius * 0.28f : float.MaxValue;
        var edge = MathF.Min(DistanceToPath(place), yard * 0.5f);
        return edge > 2f ? 0f : Scalar.SmoothRamp(0.7f, -0.6f, edge + (Patches(place, 2f, 4) - 0.5f) * 0.9f);
    }

    /// <summary>How much the plants overhead close out the sky.</summary>
    private float CoverAt(Vector2 place) =>
        Scalar.SmoothRamp(-1.5f, 2.5f, MathF.Min(DistanceToOpen(place) + 0.5f, DistanceToWater(place) - 2f))
        * Scalar.SmoothRamp(0f, 0.35f, Growth(place).Density);

    /// <summary>Metres from the clearing, whose rim wanders outwards, or from a footpath.</summary>
    private float DistanceToOpen(Vector2 place) =>
        MathF.Min(place.Length() - ClearingRadius * (0.9f + 0.3f * Patches(place, 6f, 9, 1)), DistanceToPath(place) - 0.35f);

    /// <summary>Boulders come in families, one large and a few smaller, and favour the banks of the stream.</summary>
    private IEnumerable<Placement> ScatterBoulders()
    {
        var dice = new Random(Seed);
        for (var attempt = 0; attempt < BoulderTries; attempt++)
        {
            var place = new Vector2(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f) * (Size - 2f * AncientBandWidth);
            var isFavoured = DistanceToWater(place) < 1.5f || place.Length() < ClearingRadius + 6f;
            if (dice.NextSingle() > (isFavoured ? 0.6f : 0.04f)) continue;

            var size = 0.6f + dice.NextSingle() * 0.8f;
            for (var members = dice.Next(1, 4); members > 0; members--)
            {
                var isInTheWay = place.Length() < ClearingRadius + size || DistanceToPath(place) < size + 0.3f || DistanceToWater(place) < -0.8f;
                if (!isInTheWay) yield return new Placement(Heights.Ground(place), size, dice.NextSingle() * MathF.Tau, dice.NextSingle());
                place += Vector3.FromYaw(dice.NextSingle() * 360f).XZ * (size * 1.25f);
                size *= 0.62f;
            }
        }
    }
}
