using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Models.Kit;

/// <summary>
/// A model on the workbench. <see cref="Shapes"/> makes the blanks; every operation here changes the shape itself and returns it,
/// so a part reads as one sentence: <c>Shapes.Box(1, 2, 1).Paint(Oak).Turn(0, 30, 0).Move(0, 1, 0)</c>.
/// </summary>
internal sealed partial class Shape
{
    /// <summary>A shape made of copies of the given parts.</summary>
    public Shape(params IEnumerable<Shape> parts) => Add(parts);

    public List<ShapeVertex> Vertices { get; private set; } = [];

    /// <summary>Three indices each. A triangle (a, b, c) faces along (b - a) x (c - a).</summary>
    public List<int> Triangles { get; private set; } = [];

    public Bounds Bounds => Bounds.FromMinMax(Points.Aggregate(Vector3.Min), Points.Aggregate(Vector3.Max));

    public IEnumerable<Vector3> Points => Vertices.Select(vertex => vertex.Position);

    /// <summary>One mesh with a submesh for each shape.</summary>
    public static Mesh ToMesh(string name, params Shape[] submeshes)
    {
        var vertices = submeshes.SelectMany(shape => shape.Vertices).ToList();
        var mesh = new Mesh(name);
        mesh.SetPositions([.. vertices.Select(vertex => vertex.Position)]);
        mesh.SetNormals([.. vertices.Select(vertex => vertex.Normal)]);
        mesh.SetColors([.. vertices.Select(vertex => vertex.Color)]);
        mesh.SetUvs(0, vertices.Select(vertex => vertex.Uv).ToArray());

        var first = 0;
        foreach (var (submesh, shape) in submeshes.Index())
        {
            mesh.SetTriangles([.. shape.Triangles.Select(index => first + index)], submesh);
            first += shape.Vertices.Count;
        }

        return mesh;
    }

    public Mesh ToMesh(string name) => ToMesh(name, this);

    public Shape Copy() => new(this);

    public Shape Add(params IEnumerable<Shape> parts)
    {
        foreach (var part in parts)
        {
            var first = Vertices.Count;
            Triangles.AddRange([.. part.Triangles.Select(index => first + index)]);
            Vertices.AddRange([.. part.Vertices]);
        }

        return this;
    }

    public Shape Move(Vector3 by) => Change(vertex => vertex with { Position = vertex.Position + by });

    public Shape Move(float x, float y, float z) => Move(new Vector3(x, y, z));

    public Shape Turn(Quaternion by) => Change(vertex => vertex with { Position = by * vertex.Position, Normal = by * vertex.Normal });

    public Shape Turn(float pitch, float yaw, float roll) => Turn(Quaternion.Euler(pitch, yaw, roll));

    public Shape Scale(float by) => Scale(by, by, by);

    /// <summary>A negative factor mirrors.</summary>
    public Shape Scale(float x, float y, float z)
    {
        var by = new Vector3(x, y, z);
        if (x * y * z < 0f) Triangles.Reverse();
        return Change(vertex => vertex with { Position = vertex.Position * by, Normal = (vertex.Normal / by).Normalized });
    }

    /// <summary>Adds its mirror image across x = 0.</summary>
    public Shape Symmetric() => Add(Copy().Scale(-1f, 1f, 1f));

    /// <summary>Adds copies of itself, evenly spaced about the y axis.</summary>
    public Shape Around(int count) => Add([.. Enumerable.Range(1, count - 1).Select(i => Copy().Turn(0f, 360f * i / count, 0f))]);

    public Shape InsideOut()
    {
        Triangles.Reverse();
        return Change(vertex => vertex with { Normal = -vertex.Normal });
    }

    /// <summary>Adds a back to a leaf, a flag or a sheet of paper.</summary>
    public Shape TwoSided() => Add(Copy().InsideOut());

    /// <summary>Moves every point and shades the result afresh.</summary>
    public Shape Bend(Func<Vector3, Vector3> move, float creaseAngle = DefaultCreaseAngle) =>
        Change(vertex => vertex with { Position = move(vertex.Position) }).Smooth(creaseAngle);

    /// <summary>Pushes points about by up to <paramref name="depth"/>, with <paramref name="frequency"/> lumps to the metre.</summary>
    public Shape Roughen(float depth, float frequency, int seed = 0, float creaseAngle = DefaultCreaseAngle) => Bend(
        point =>
        {
            var at = point * frequency + new Vector3(seed * 13.7f);
            var push = new Vector3(Noise.Solid(at), Noise.Solid(at + new Vector3(19.3f)), Noise.Solid(at + new Vector3(47.9f)));
            return point + (push * 2f - Vector3.One) * depth;
        },
        creaseAngle);

    public Shape Paint(Color color) => Paint(_ => color);

    public Shape Paint(Func<ShapeVertex, Color> color) => Change(vertex => vertex with { Color = color(vertex) });

    /// <summary>Blends a colour in by a weight from 0 to 1: moss where the normal points up, say.</summary>
    public Shape Stain(Color color, Func<ShapeVertex, float> weight) => Paint(vertex => Color.Lerp(vertex.Color, color, weight(vertex)));

    /// <summary>Lightens and darkens in patches, so that no face is one flat colour.</summary>
    public Shape Mottle(float strength = 0.15f, float frequency = 3f) =>
        Paint(vertex => vertex.Color.Brightened(1f + (Noise.Solid(vertex.Position * frequency) * 2f - 1f) * strength));

    public Shape Change(Func<ShapeVertex, ShapeVertex> change)
    {
        for (var i = 0; i < Vertices.Count; i++) Vertices[i] = change(Vertices[i]);
        return this;
    }

    /// <summary>Adds a flat convex face with corners of its own.</summary>
    public Shape AddFace(params ReadOnlySpan<Vector3> corners)
    {
        var first = Vertices.Count;
        var normal = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
        {
            Triangles.AddRange([first, first + i - 1, first + i]);
            normal += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        }

        foreach (var corner in corners) Vertices.Add(new ShapeVertex(corner, Direction(normal), Color.White, corner.XZ));
        return this;
    }

    // Millimetre faces have normals far shorter than the safe normalise accepts.
    private static Vector3 Direction(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Up;
}
