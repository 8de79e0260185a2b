using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Models;

/// <summary>
/// Builds the meshes of a field's plant. Their second texture coordinates drive the field's shaders: x is the height weight at which a
/// vertex bends; y marks the hub that closes a stem, or on a leaf how far out from the stem the vertex is.
/// </summary>
internal sealed class PlantMesh(float height)
{
    /// <summary>The share of its radius that a stem has lost at the tip. Stalk.glsl relies on the same number.</summary>
    private const float Taper = 0.72f;

    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<Vector4> uv0 = [];
    private readonly List<Vector2> uv1 = [];
    private readonly List<int> triangles = [];

    /// <summary>A tapering tube through rings of (height, swelling), closed by a hub that a stump's cut face is made from.</summary>
    /// <param name="skinPerMetre">How fast the skin's pattern runs up it; the shader finds it in z of the first texture coordinates.</param>
    public PlantMesh AddStem(float radius, int sides, float skinPerMetre, IEnumerable<(float Y, float Swelling)> rings)
    {
        var first = positions.Count;
        var count = 0;
        foreach (var (y, swelling) in rings)
        {
            AddRing(y, radius * (1f - Taper * y / height) * (1f + swelling), isHub: false);
            if (count++ > 0) Stitch(first + (count - 2) * (sides + 1), sides);
        }

        var rim = positions.Count - sides - 1;
        AddRing(height, 0f, isHub: true);
        for (var i = rim; i < rim + sides; i++) triangles.AddRange([i, i + sides + 1, i + 1]);
        return this;

        void AddRing(float y, float ringRadius, bool isHub)
        {
            for (var side = 0; side <= sides; side++)
            {
                var outward = Vector3.FromYaw(-360f * (side % sides) / sides);
                var skin = new Vector4((float)side / sides, y * skinPerMetre, skinPerMetre, 0f);
                Add(outward * ringRadius + Vector3.Up * y, outward, Color.White, skin, new Vector2(y / height, isHub ? 1f : 0f));
            }
        }
    }

    /// <summary>A smooth stem of equal lengths.</summary>
    public PlantMesh AddStem(float radius, int sides, float skinPerMetre, int lengths) =>
        AddStem(radius, sides, skinPerMetre, Enumerable.Range(0, lengths + 1).Select(ring => (height * ring / lengths, 0f)));

    /// <summary>A strip that shows the whole leaf texture, from its bottom edge at the stem along the given spine.</summary>
    /// <param name="across">From the spine to the strip's right edge.</param>
    /// <param name="shade">Red is the leaf's lightness and green how open to the sky it is.</param>
    public PlantMesh AddLeaf(ReadOnlySpan<Vector3> spine, Vector3 across, Color shade)
    {
        var weight = spine[0].Y / height;
        for (var i = 0; i < spine.Length; i++)
        {
            var outward = (float)i / (spine.Length - 1);

            // Foliage is lit as one soft mass, whichever way each leaf faces.
            var normal = (spine[i].Flat.Normalized * 0.6f + Vector3.Up).Normalized;
            Add(spine[i] - across, normal, shade, new Vector4(0f, outward, 0f, 0f), new Vector2(weight, outward));
            Add(spine[i] + across, normal, shade, new Vector4(1f, outward, 0f, 0f), new Vector2(weight, outward));
            if (i > 0) Stitch(positions.Count - 4, 1);
        }

        return this;
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetPositions([.. positions]);
        mesh.SetNormals([.. normals]);
        mesh.SetColors([.. colors]);
        mesh.SetUvs(0, uv0.ToArray());
        mesh.SetUvs(1, uv1.ToArray());
        mesh.SetTriangles([.. triangles]);
        return mesh;
    }

    private void Add(Vector3 position, Vector3 normal, Color color, Vector4 surface, Vector2 motion)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
        uv0.Add(surface);
        uv1.Add(motion);
    }

    /// <summary>Joins a row of vertices to the row after it.</summary>
    private void Stitch(int row, int quads)
    {
        for (var low = row; low < row + quads; low++)
        {
            var high = low + quads + 1;
            triangles.AddRange([low, high, high + 1, low, high + 1, low + 1]);
        }
    }
}
