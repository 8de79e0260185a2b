/*
 * Builds each basic solid and compares the volume its triangles enclose with the volume known from
 * geometry, then checks the baked shading on a post. The theory passes names and looks the solid
 * up by name, so each one shows as a test of its own.
 */
using Lusoveld.Content.Models.Kit;

namespace Lusoveld.Tests.Models;

public class ShapeTests
{
    /// <summary>
    /// Volumes are worked out by hand. The beam runs from (1, 1, 1) to (1, 4, 5), a length of 5,
    /// times 0.5 by 0.4, which is 1. The plate is a triangle of area 2, 0.5 thick.
    /// </summary>
    private static readonly Dictionary<string, (Func<Shape> Make, float Volume)> Solids = new()
    {
        ["box"] = (() => Shapes.Box(1f, 2f, 3f), 6f),
        ["mirrored box"] = (() => Shapes.Box(1f, 2f, 3f).Scale(-1f, 1f, 1f), 6f),
        ["beam"] = (() => Shapes.Beam(Vector3.One, new Vector3(1f, 4f, 5f), 0.5f, 0.4f), 1f),
        ["cylinder"] = (() => Shapes.Cylinder(1f, 2f, 32), 2f * MathF.PI),
        ["sphere"] = (() => Shapes.Sphere(1f, 32), 4f / 3f * MathF.PI),
        ["torus"] = (() => Shapes.Torus(2f, 0.5f, 32, 24), MathF.PI * MathF.PI),
        ["tube"] = (() => Shapes.Tube([Vector3.Zero, Vector3.Up, Vector3.Up * 2f], 1f, 32), 2f * MathF.PI),
        ["plate"] = (() => Shapes.Plate(0.5f, 0.01f, new(0f, 0f), new(2f, 0f), new(0f, 2f)), 1f),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_blank_is_closed_and_faces_outwards(string name)
    {
        var shape = Solids[name].Make();
        // Adds up the signed tetrahedra between the origin and each triangle. A triangle wound the
        // wrong way subtracts, so a solid turned inside out, as mirroring could leave it, comes
        // out negative.
        var volume = shape.Triangles.Select(index => shape.Vertices[index].Position).Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6f);
        // Flat facets cut inside a curve, hence the wider margin below: a 32-sided prism fills
        // about 0.994 of its cylinder.
        Assert.InRange(volume / Solids[name].Volume, 0.96f, 1.01f);
    }

    [Fact]
    public void Baked_occlusion_darkens_a_post_at_its_foot_and_not_at_its_top()
    {
        var post = Shapes.Box(0.2f, 2f, 0.2f, rings: 4).Move(0f, 1f, 0f).BakeOcclusion();
        Assert.All(post.Vertices.Where(vertex => vertex.Position.Y > 1.9f), vertex => Assert.True(vertex.Color.R > 0.97f));
        Assert.All(post.Vertices.Where(vertex => vertex.Position.Y < 0.1f), vertex => Assert.True(vertex.Color.R < 0.9f));
    }
}
