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

        Dictionary<ShapeVertex, int> indices = [];
        List<int> triangles = [];
        foreach (var (corners, area) in faces)
        {
            var own = Direction(area);
            foreach (var corner in corners)
            {
                var sum = Vector3.Zero;
                foreach (var other in facesAt[PlaceOf(corner)]) sum += Vector3.Dot(own, other) >= gentle ? other : Vector3.Zero;
                var vertex = Vertices[corner] with { Normal = Direction(sum) };
                indices.TryAdd(vertex, indices.Count);
                triangles.Add(indices[vertex]);
            }
        }

        (Vertices, Triangles) = ([.. indices.OrderBy(entry => entry.Value).Select(entry => entry.Key)], triangles);
        return this;
    }

    /// <summary>Darkens what lies in corners and under overhangs within <paramref name="reach"/> metres. Do it last, on the whole model.</summary>
    /// <param name="onGround">Whether the model stands on y = 0, which then shades it too.</param>
    public Shape BakeOcclusion(float reach = 0.6f, float strength = 0.5f, bool onGround = true)
    {
        var occluders = new OcclusionGrid(this, reach, onGround);
        return Paint(vertex => vertex.Color.Brightened(1f - strength * occluders.Cover(vertex.Position, vertex.Normal)));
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
