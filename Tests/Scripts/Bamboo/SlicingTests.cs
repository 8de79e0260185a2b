/*
 * Checks that cutting a stalk mesh gives closed parts of the right volume. The constructor bakes
 * one bent stalk into a SliceMesh, and the tests slice it with planes given as a normal and a
 * distance. Faces turns a result into triangles with area vectors, from which Volume and the
 * closedness check are worked out.
 */
using Lusoveld.Bamboo.Slicing;
using Lusoveld.Content.Models;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Tests.Bamboo;

public sealed class SlicingTests
{
    private readonly MeshSlicer slicer = new();
    private readonly SliceMesh stalk = new();

    public SlicingTests() => StalkMeshSource.Create(BambooModel.Culms[0]).BakeStalk(stalk, 1f, new Vector2(0.05f, -0.02f), 1.5f, 1.2f);

    [Fact]
    public void A_piece_between_two_cuts_is_closed_and_so_are_its_halves_when_it_is_split_through_both_caps()
    {
        SliceMesh top = new(), piece = new(), left = new(), right = new();
        // The first cut keeps what lies above its plane and the second what lies below, so the
        // piece has a slanted cap at either end. Null stands for the side that isn't wanted.
        slicer.Slice(stalk, new Vector3(0.4f, 1f, 0.2f).Normalized, -1f, top, null);
        slicer.Slice(top, new Vector3(-0.3f, 1f, 0f).Normalized, -1.25f, null, piece);

        Assert.Equal(ESliceResult.Split, slicer.Slice(piece, Vector3.Right, -0.06f, right, left));

        // The area vectors of a closed surface cancel out. A missing cap or a flipped face leaves
        // a remainder.
        Assert.All([piece, left, right], part => Assert.True(Faces(part).Aggregate(Vector3.Zero, (sum, face) => sum + face.Area).Length() < 1e-4f));
        Assert.Equal(Volume(piece), Volume(left) + Volume(right), 2e-5f);
        Assert.True(Volume(left) > 5e-4f && Volume(right) > 5e-4f);
    }

    [Theory]
    [InlineData(0f, ESliceResult.AllAbove)]
    [InlineData(20f, ESliceResult.AllBelow)]
    public void A_plane_that_misses_leaves_the_parts_as_they_were(float height, ESliceResult expected)
    {
        var part = new SliceMesh();
        // The vertex is put in beforehand, so a count of 1 afterwards shows that the part was
        // neither cleared nor filled.
        part.AddVertex(default, default, default, default);

        Assert.Equal(expected, slicer.Slice(stalk, Vector3.Up, -height, part, part));
        Assert.Equal(1, part.VertexCount);
    }

    [Fact]
    public void A_mesh_without_height_weights_is_refused()
    {
        var mesh = new Mesh("Plain");
        mesh.SetPositions([Vector3.Zero]);

        Assert.StartsWith("Mesh 'Plain' needs normals, UV0 and UV1", Assert.Throws<ArgumentException>(() => StalkMeshSource.Create(mesh)).Message);
    }

    [Fact]
    public void The_test_bench_replaces_its_parts_at_every_slice()
    {
        using var host = new TestHost().Start();
        var bench = new Node("Bench").Add(new SlicerTestBench { stalkMesh = BambooModel.Culms[0] });
        bench.cutPlane = new Node("Plane", bench.Node) { LocalPosition = Vector3.Up };

        bench.Slice();
        bench.cutUpperAgain = true;
        bench.Slice();

        // Parts left over from the first slice would show up here as extra children.
        Assert.Equal(["Plane", "Lower", "Middle", "Top"], bench.Node.Children.Select(child => child.Name));
    }

    /// <summary>
    /// Adds up signed pyramids from the origin to each face, a third of base times height. This is
    /// a volume only if the mesh is closed and its faces wind the same way round.
    /// </summary>
    private static float Volume(SliceMesh mesh) => Faces(mesh).Sum(face => Vector3.Dot(face.Corner, face.Area)) / 3f;

    private static IEnumerable<(Vector3 Corner, Vector3 Area)> Faces(SliceMesh mesh) =>
        from corners in mesh.SkinTriangles.Concat(mesh.CapTriangles).Select(index => mesh.Positions[index]).Chunk(3)
        select (corners[0], Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]) / 2f);
}
