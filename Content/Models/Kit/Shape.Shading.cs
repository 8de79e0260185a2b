namespace Lusoveld.Content.Models.Kit;

internal sealed partial class Shape
{
    private const float DefaultCreaseAngle = 50f;

    /// <summary>Shades smoothly across every edge gentler than the angle, and sharply across the rest. 0 gives facets.</summary>
    public Shape Smooth(float creaseAngle = DefaultCreaseAngle)
    {
        var faces = Triangles.Chunk(3).Select(corners => (Corners: corners, Area: AreaVector(corners)))
            .Where(face => face.Area.LengthSquared() > 1e-20f).ToList();
        var facesAt = faces.SelectMany(face => face.Corners.Select(corner => (Place: PlaceOf(corner), face.Area)))
            .ToLookup(touch => touch.Place, touch => Direction(touch.Area));
        var gentle = MathF.Cos(creaseAngle * Scalar.DegToRad) - 1e-4f;

        List<ShapeVertex> shaded = [];
        foreach (var (corners, area) in faces)
        {
            var own = Direction(area);
            foreach (var corner in corners)
            {
                var sum = Vector3.Zero;
                foreach (var other in facesAt[PlaceOf(corner)]) sum += Vector3.Dot(own, other) >= gentle ? other : Vector3.Zero;
                shaded.Add(Vertices[corner] with { Normal = Direction(sum) });
            }
        }

        return Weld(shaded);
    }

    /// <summary>Changes each corner of each triangle, knowing which way the triangle faces. Corners that come to differ are parted.</summary>
    public Shape ChangeByFace(Func<ShapeVertex, Vector3, ShapeVertex> change) =>
        Weld([.. Triangles.Chunk(3).SelectMany(corners => corners.Select(corner => change(Vertices[corner], Direction(AreaVector(corners)))))]);

    /// <summary>Darkens what lies in corners and under overhangs within <paramref name="reach"/> metres. Do it last, on the whole model.</summary>
    /// <param name="onGround">Whether the model stands on y = 0, which then shades it too.</param>
    public Shape BakeOcclusion(float reach = 0.6f, float strength = 0.5f, bool onGround = true)
    {
        var occluders = new OcclusionGrid(this, reach, onGround);
        return Paint(vertex => vertex.Color.Brightened(1f - strength * occluders.Cover(vertex.Position, vertex.Normal)));
    }

    /// <summary>Becomes the triangles with these corners, three each, sharing those that are alike.</summary>
    private Shape Weld(List<ShapeVertex> corners)
    {
        Dictionary<ShapeVertex, int> indices = [];
        (Vertices, Triangles) = ([], new List<int>(corners.Count));
        foreach (var corner in corners)
        {
            if (indices.TryAdd(corner, Vertices.Count)) Vertices.Add(corner);
            Triangles.Add(indices[corner]);
        }

        return this;
    }

    private Vector3 AreaVector(int[] corners) => Vector3.Cross(
        Vertices[corners[1]].Position - Vertices[corners[0]].Position,
        Vertices[corners[2]].Position - Vertices[corners[0]].Position);

    /// <summary>Equal for vertices that coincide, as they do along a seam.</summary>
    private (int, int, int) PlaceOf(int index)
    {
        var place = Vector3.Round(Vertices[index].Position * 20000f);
        return ((int)place.X, (int)place.Y, (int)place.Z);
    }
}
