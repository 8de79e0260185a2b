/*
 * Keeps a mesh's vertex data in arrays and poses it with scale, yaw, lean and bend. Create checks
 * the mesh before the private constructor copies it and measures the foot and tip radii. The bake
 * methods then share Pose and differ in where the vertices go and which triangles are kept:
 * BakeStalk fills a SliceMesh for cutting, the others fill a render mesh. The arrays don't change
 * after construction, and the callers supply the buffers that are overwritten.
 */
using System.Runtime.InteropServices;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Bamboo.Slicing;

/// <summary>A stalk or leaf mesh copied out once, to be posed on the processor just as the field's shaders pose it.</summary>
public sealed class StalkMeshSource
{
    private const float RingTolerance = 0.001f;
    private const float MinHeight = 0.001f;

    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly Vector2[] uv0;
    private readonly Vector2[] uv1;
    private readonly Color[] colors;
    private readonly int[] triangles;
    private readonly float baseRadius;
    private readonly float tipRadius;
    private readonly float meshHeight;

    private StalkMeshSource(Mesh mesh)
    {
        positions = [.. mesh.Positions];
        normals = [.. mesh.Normals];
        uv0 = Array.ConvertAll(mesh.GetUvs(0).ToArray(), uv => uv.AsVector2());
        uv1 = Array.ConvertAll(mesh.GetUvs(1).ToArray(), uv => uv.AsVector2());
        colors = [.. mesh.Colors];
        triangles = [.. mesh.GetTriangles()];

        var bounds = Bounds.Around(positions);
        // RingRadius reads the positions array, so this must come after it is filled.
        baseRadius = RingRadius(bounds.Min.Y);
        tipRadius = RingRadius(bounds.Max.Y);
        meshHeight = MathF.Max(bounds.Size.Y, MinHeight);
    }

    public int VertexCount => positions.Length;
    public int IndexCount => triangles.Length;

    public static StalkMeshSource Create(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (mesh.VertexCount == 0)
            throw new ArgumentException($"Mesh '{mesh.Name}' is not readable. Regenerate it with the Bamboo Mesh Generator.");

        var count = mesh.Positions.Length;
        // Pose and the bakes index these arrays in parallel, so their lengths must agree. Colours
        // are not required, and are left out later if their count differs.
        if (mesh.Normals.Length != count || mesh.GetUvs(0).Length != count || mesh.GetUvs(1).Length != count)
            throw new ArgumentException($"Mesh '{mesh.Name}' needs normals, UV0 and UV1 (height weight) on every vertex.");

        return new StalkMeshSource(mesh);
    }

    /// <summary>Scales a point, turns it by the yaw whose sine and cosine are given, and shears it by the lean.</summary>
    public static Vector3 TransformPosition(Vector3 position, float sin, float cos, Vector2 lean, float horizontalScale, float heightScale)
    {
        // Lean is the sideways shift per unit of scaled height: a lean of 0.1 at a scaled height
        // of 8 moves the point by 0.8. The foot at height 0 stays in place.
        var y = position.Y * heightScale;
        return new Vector3(
            (cos * position.X + sin * position.Z) * horizontalScale + lean.X * y,
            y,
            (cos * position.Z - sin * position.X) * horizontalScale + lean.Y * y);
    }

    /// <summary>
    /// Normals take the inverse scales to stay square to a surface stretched unevenly, so neither
    /// scale may be zero. The lean is left out, so a leaning stalk keeps the normals of an upright
    /// one.
    /// </summary>
    public static Vector3 TransformNormal(Vector3 normal, float sin, float cos, float horizontalScale, float heightScale) =>
        TransformPosition(normal, sin, cos, Vector2.Zero, 1f / horizontalScale, 1f / heightScale).Normalized;

    /// <summary>The radius at the foot of a stalk of these scales, and how much of it is lost per metre.</summary>
    public void GetTaper(float horizontalScale, float heightScale, out float radius, out float taperPerMeter)
    {
        radius = baseRadius * horizontalScale;
        // Radii of 0.05 at the foot and 0.03 at the tip over a height of 10 lose 0.002 per metre
        // at scale 1. The floor prevents a division by zero at tiny scales.
        taperPerMeter = (baseRadius - tipRadius) * horizontalScale / MathF.Max(meshHeight * heightScale, MinHeight);
    }

    /// <summary>Refills the target with the stalk posed but not bent, ready for slicing.</summary>
    public void BakeStalk(SliceMesh target, float yRotation, Vector2 lean, float horizontalScale, float heightScale)
    {
        // This empties the cap triangles as well, so a freshly baked stalk has skin only.
        target.Clear();
        Pose(target.Positions, target.Normals, yRotation, lean, horizontalScale, heightScale, default);
        target.Uv0.AddRange(uv0);
        target.Uv1.AddRange(uv1);
        target.SkinTriangles.AddRange(triangles);
    }

    /// <summary>Refills a mesh with the posed and bent vertices, and no triangles.</summary>
    public void BakeBentVertices(
        Mesh mesh, List<Vector3> positionBuffer, List<Vector3> normalBuffer,
        float yRotation, Vector2 lean, float horizontalScale, float heightScale, in StalkBend bend)
    {
        // The two buffers are scratch space that Pose clears first, so a caller can pass the same
        // ones to each bake.
        Pose(positionBuffer, normalBuffer, yRotation, lean, horizontalScale, heightScale, bend);
        mesh.Clear();
        mesh.SetPositions(CollectionsMarshal.AsSpan(positionBuffer));
        mesh.SetNormals(CollectionsMarshal.AsSpan(normalBuffer));
        mesh.SetUvs(0, uv0);
        mesh.SetUvs(1, uv1);
        if (colors.Length == VertexCount)
            mesh.SetColors(colors);
    }

    public void BakeBent(
        Mesh mesh, List<Vector3> positionBuffer, List<Vector3> normalBuffer,
        float yRotation, Vector2 lean, float horizontalScale, float heightScale, in StalkBend bend)
    {
        BakeBentVertices(mesh, positionBuffer, normalBuffer, yRotation, lean, horizontalScale, heightScale, bend);
        mesh.SetTriangles(triangles, 0);
    }

    /// <summary>Bakes only the triangles that start above one height weight and at most at another; with none, the mesh is left alone.</summary>
    public bool TryBakeBentBetween(
        Mesh mesh, List<Vector3> positionBuffer, List<Vector3> normalBuffer, List<int> triangleBuffer,
        float yRotation, Vector2 lean, float horizontalScale, float heightScale, in StalkBend bend, float minWeight, float maxWeight)
    {
        triangleBuffer.Clear();
        for (var i = 0; i < triangles.Length; i += 3)
        {
            // Only the first corner decides, so a triangle that crosses a limit goes whole to one
            // side. Adjoining ranges such as 0.2 to 0.5 and 0.5 to 0.8 never share a triangle: a
            // weight of exactly 0.5 falls in the first. To include weight 0, the minimum must be
            // negative.
            var weight = uv1[triangles[i]].X;
            if (weight > minWeight && weight <= maxWeight)
                triangleBuffer.AddRange(triangles.AsSpan(i, 3));
        }

        if (triangleBuffer.Count == 0)
            return false;

        // All vertices are written even for a few triangles, because the kept indices still refer
        // to the full arrays.
        BakeBentVertices(mesh, positionBuffer, normalBuffer, yRotation, lean, horizontalScale, heightScale, bend);
        mesh.SetTriangles(CollectionsMarshal.AsSpan(triangleBuffer), 0);
        return true;
    }

    private void Pose(
        List<Vector3> posedPositions, List<Vector3> posedNormals,
        float yRotation, Vector2 lean, float horizontalScale, float heightScale, in StalkBend bend)
    {
        posedPositions.Clear();
        posedNormals.Clear();
        var (sin, cos) = MathF.SinCos(yRotation);
        for (var i = 0; i < positions.Length; i++)
        {
            var offset = bend.GetOffset(uv1[i].X);
            // The bend is added after scale, yaw and lean, so none of them alters it. It depends
            // only on the vertex's height weight and doesn't affect the normals.
            posedPositions.Add(TransformPosition(positions[i], sin, cos, lean, horizontalScale, heightScale) + offset.AtHeight(0f));
            posedNormals.Add(TransformNormal(normals[i], sin, cos, horizontalScale, heightScale));
        }
    }

    /// <summary>
    /// Takes the vertex farthest from the Y axis among those within the tolerance of the given
    /// height, so a centre vertex that closes the end doesn't lower the result. Without a match the
    /// radius is 0.
    /// </summary>
    private float RingRadius(float height) => positions
        .Where(position => MathF.Abs(position.Y - height) <= RingTolerance)
        .Select(position => position.XZ.Length())
        .DefaultIfEmpty()
        .Max();
}
