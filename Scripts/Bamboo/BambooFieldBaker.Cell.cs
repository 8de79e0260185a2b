namespace Lusoveld.Bamboo;

public static partial class BambooFieldBaker
{
    /// <summary>Plants or empties one cell, and tells whether that changed it.</summary>
    public static bool EvaluateCell(BakeInput input, BambooFieldBakeCells cells, int x, int z)
    {
        var isPlanted = TryCreateStalk(input, x, z, out BakedStalk stalk) && !IsTooCloseToNeighbor(input, cells, x, z, stalk);
        return cells.Set(x + z * cells.GridX, isPlanted, stalk);
    }

    /// <summary>The order in which the random values are drawn is part of every committed bake.</summary>
    public static bool TryCreateStalk(BakeInput input, int x, int z, out BakedStalk stalk)
    {
        stalk = default;
        var settings = input.Settings;
        var state = Hash(x, z, input.Seed);
        var worldX = input.Min.X + settings.minSpacing * (x + 0.5f + (Next(ref state) - 0.5f) * settings.jitter);
        var worldZ = input.Min.Z + settings.minSpacing * (z + 0.5f + (Next(ref state) - 0.5f) * settings.jitter);
        if (!TryReadSoil(input, worldX, worldZ, out float density, out float age))
            return false;

        age = Scalar.Clamp01(age + (2f * Next(ref state) - 1f) * settings.ageNoise);
        if (Next(ref state) > GetAcceptance(input, density, age))
            return false;

        var leanSize = MathF.Tan(Next(ref state) * input.MaxLean);
        var leanAngle = MathF.Tau * Next(ref state);
        var yaw = MathF.Tau * Next(ref state);
        stalk = new BakedStalk(
            new Vector3(worldX, input.Ground.SampleHeight(worldX, worldZ) - settings.groundSink, worldZ),
            yaw,
            new Vector2(MathF.Cos(leanAngle), MathF.Sin(leanAngle)) * leanSize,
            age,
            input.AgeSettings.GetVariant(age, Next(ref state), input.VariantCount));
        return true;
    }

    /// <summary>Tests against the cells that are baked earlier: three in the previous row and the one to the left.</summary>
    public static bool IsTooCloseToNeighbor(BakeInput input, BambooFieldBakeCells cells, int x, int z, BakedStalk stalk)
    {
        var ownRadius = input.AgeSettings.GetRadius(stalk.Age);
        return Crowds(x - 1, z - 1) || Crowds(x, z - 1) || Crowds(x + 1, z - 1) || Crowds(x - 1, z);

        bool Crowds(int otherX, int otherZ)
        {
            if (otherX < 0 || otherX >= cells.GridX || otherZ < 0 || !cells.TryGetStalk(otherX + otherZ * cells.GridX, out BakedStalk other))
                return false;

            var room = ownRadius + input.AgeSettings.GetRadius(other.Age) + input.Settings.minGap;
            var offset = other.Position - stalk.Position;
            return offset.X * offset.X + offset.Z * offset.Z < room * room;
        }
    }

    /// <summary>A cell's first random state; never 0, on which the generator would stick.</summary>
    public static uint Hash(int x, int z, int seed)
    {
        var hash = unchecked((uint)x * 0x165667B1 + (uint)z * 0x27D4EB2F + (uint)seed * 0x85EBCA77);
        hash ^= hash >> 13;
        hash = unchecked(hash * 0x4BF19F61);
        hash ^= hash >> 16;
        return hash == 0 ? 0x9E3779B9 : hash;
    }

    /// <summary>Steps a xorshift generator and gives a value from 0 to 1.</summary>
    public static float Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / (float)(1 << 24);
    }

    /// <summary>Blends the four pixels around a point given in shares of the field's size.</summary>
    public static void SampleLayout(BakeInput input, float u, float v, out float density, out float age, out float clear)
    {
        var width = input.LayoutWidth;
        var height = input.LayoutHeight;
        var x = Math.Clamp(width * u - 0.5f, 0f, width - 1);
        var y = Math.Clamp(height * v - 0.5f, 0f, height - 1);
        var left = (int)x;
        var near = (int)y;
        var right = Math.Min(left + 1, width - 1);
        var far = Math.Min(near + 1, height - 1);

        Vector3 Pixel(int column, int row)
        {
            var pixel = input.Pixels[column + row * width];
            return new Vector3(pixel.R, pixel.G, pixel.B);
        }

        // Spelled out, since the library's blend rounds differently from one processor to the next.
        static Vector3 Blend(Vector3 from, Vector3 to, float share) => from + (to - from) * share;

        var blend = Blend(Blend(Pixel(left, near), Pixel(right, near), x - left), Blend(Pixel(left, far), Pixel(right, far), x - left), y - near);
        (density, age, clear) = (blend.X / byte.MaxValue, blend.Y / byte.MaxValue, blend.Z / byte.MaxValue);
    }

    public static bool IsInsideClearCircle(IReadOnlyList<Vector3>? circles, float x, float z)
    {
        for (var i = 0; i < circles?.Count; i++)
        {
            var circle = circles[i];
            if ((x - circle.X) * (x - circle.X) + (z - circle.Z) * (z - circle.Z) < circle.Y * circle.Y)
                return true;
        }

        return false;
    }

    /// <summary>What the layout asks for at a point; false where nothing grows. The ancient band overrules the paint.</summary>
    private static bool TryReadSoil(BakeInput input, float x, float z, out float density, out float age)
    {
        (density, age) = (1f, 1f);
        if (x > input.Min.X + input.Size.X || z > input.Min.Z + input.Size.Y || IsInsideClearCircle(input.ClearCircles, x, z))
            return false;
        if (input.Boundary.IsAncient(x, z))
            return true;

        SampleLayout(input, (x - input.Min.X) / input.Size.X, (z - input.Min.Z) / input.Size.Y, out density, out age, out float clear);
        return clear <= ClearThreshold && density >= MinDensity;
    }

    /// <summary>The chance that a cell is planted, which thins the grid to the spacing that density and age ask for.</summary>
    private static float GetAcceptance(BakeInput input, float density, float age)
    {
        var settings = input.Settings;
        var spacing = Scalar.Lerp(settings.MaxSpacing, settings.minSpacing, density) * input.AgeSettings.GetSpacingMultiplier(age);
        var share = settings.minSpacing / spacing;
        return share * share * Scalar.SmoothStep(density / settings.densityFade);
    }
}
