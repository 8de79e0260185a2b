using Lusoveld.Content.Models.Kit;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Models;

/// <summary>Rocks of about a metre in radius, half sunk in the ground. Their colour and moss come from Stone.glsl.</summary>
internal static class StoneModels
{
    private const int Facets = 16;

    /// <summary>Each with the points of its collider.</summary>
    public static IReadOnlyList<(Mesh Mesh, Vector3[] Hull)> Boulders { get; } = [Boulder(1, 0.75f), Boulder(2, 1.05f), Boulder(3, 0.6f)];

    public static Mesh Cobble { get; } = Hewn(4, 0.55f, 8).ToMesh("Cobble").AddLevel(Hewn(4, 0.55f, 5).ToMesh("Cobble"), 14f);

    private static (Mesh, Vector3[]) Boulder(int seed, float height)
    {
        var coarse = Hewn(seed, height, 10);
        return (Hewn(seed, height, 26).ToMesh("Boulder").AddLevel(coarse.ToMesh("Boulder"), 20f), [.. coarse.Points.Distinct()]);
    }

    /// <summary>A ball with slices knocked off it, which leaves flat faces and worn edges.</summary>
    private static Shape Hewn(int seed, float height, int sides) => Shapes.Sphere(1.1f, sides).Bend(
        point =>
        {
            for (var facet = 0; facet < Facets; facet++)
            {
                var facing = Quaternion.Euler(-85f * Noise.Hash(facet, seed) + 15f, facet * 137.5f + seed * 50f, 0f) * Vector3.Forward;
                point -= facing * (0.9f * MathF.Max(0f, Vector3.Dot(point, facing) - 0.68f - 0.25f * Noise.Hash(facet, seed + 9)));
            }

            return point * new Vector3(1f, height, 0.85f) + Vector3.Up * (0.2f * height);
        },
        creaseAngle: 80f);
}
