/*
 * Builds the segment cylinder in three levels of detail. Create asks CreateCylinder for each
 * level, which lays out the skin as a ring of vertex pairs and then has AddCap append the two
 * discs to the same vertex lists. Skin and caps keep separate index lists, which become the
 * submeshes that SegmentPickup numbers.
 */
using System.Runtime.InteropServices;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.CutPieces;

/// <summary>The one mesh of every segment: a cylinder of diameter 1 and height 1 about the origin, with its skin and its caps apart.</summary>
public static class SegmentPickupMesh
{
    public const int DefaultSides = 16;

    private const int MiddleSides = 7;
    private const int FarSides = 3;
    private const float MiddleDistance = 7f;
    private const float FarDistance = 22f;

    /// <summary>The cylinder, with coarser ones for the distance and for its shadow: a felled forest is carpeted with them.</summary>
    public static Mesh Create(int sides = DefaultSides)
    {
        Mesh mesh = CreateCylinder(sides);
        // The three-sided prism serves twice, as the shadow caster and as the farthest level.
        Mesh far = mesh.ShadowMesh = CreateCylinder(FarSides);
        // The minimum keeps the middle level from having more sides than the near one when few are
        // asked for.
        return mesh.AddLevel(CreateCylinder(Math.Min(sides, MiddleSides)), MiddleDistance).AddLevel(far, FarDistance);
    }

    private static Mesh CreateCylinder(int sides)
    {
        List<Vector3> vertices = [], normals = [];
        List<Vector2> uv0 = [], uv1 = [];
        List<int> skin = [], caps = [];
        // One column more than there are sides: the last lies on the first but has u = 1, so the
        // texture closes without running backwards. With 16 sides that gives 17 columns, or 34
        // skin vertices.
        for (int i = 0; i <= sides; i++)
        {
            Vector3 outward = GetOutward(i, sides);
            vertices.AddRange((outward + Vector3.Down) / 2f, (outward + Vector3.Up) / 2f);
            normals.AddRange(outward, outward);
            uv0.AddRange(new Vector2((float)i / sides, 0f), new Vector2((float)i / sides, 1f));
            uv1.AddRange(Vector2.Zero, Vector2.UnitX);
            if (i < sides)
                skin.AddRange(2 * i, 2 * i + 1, 2 * i + 2, 2 * i + 2, 2 * i + 1, 2 * i + 3);
        }

        AddCap(vertices, normals, uv0, uv1, caps, sides, 0.5f, Vector3.Up);
        AddCap(vertices, normals, uv0, uv1, caps, sides, -0.5f, Vector3.Down);

        var mesh = new Mesh("SegmentPickup");
        mesh.SetPositions(CollectionsMarshal.AsSpan(vertices));
        mesh.SetNormals(CollectionsMarshal.AsSpan(normals));
        mesh.SetUvs(0, CollectionsMarshal.AsSpan(uv0));
        mesh.SetUvs(1, CollectionsMarshal.AsSpan(uv1));
        mesh.SetTriangles(CollectionsMarshal.AsSpan(skin), SegmentPickup.SkinMaterialIndex);
        mesh.SetTriangles(CollectionsMarshal.AsSpan(caps), SegmentPickup.CapMaterialIndex);
        return mesh;
    }

    private static void AddCap(
        List<Vector3> vertices, List<Vector3> normals, List<Vector2> uv0, List<Vector2> uv1,
        List<int> triangles, int sides, float y, Vector3 normal)
    {
        // Caps get vertices of their own, since their normals point along the axis and not
        // outward.
        int center = vertices.Count;
        AddVertex(Vector3.Zero);
        for (int i = 0; i < sides; i++)
        {
            AddVertex(GetOutward(i, sides) / 2f);
            // The modulo closes the fan: with 16 sides, i = 15 takes center + 1 as its next
            // vertex.
            int current = center + 1 + i, next = center + 1 + (i + 1) % sides;
            // The order is reversed for the lower cap, so that both face away from the cylinder.
            triangles.AddRange(normal.Y > 0f ? [center, next, current] : [current, next, center]);
        }

        void AddVertex(Vector3 offset)
        {
            vertices.Add(offset with { Y = y });
            normals.Add(normal);
            uv0.Add(offset.XZ + new Vector2(0.5f));
            uv1.Add(Vector2.UnitX);
        }
    }

    private static Vector3 GetOutward(int side, int sides)
    {
        (float sin, float cos) = MathF.SinCos(MathF.Tau * side / sides);
        return new Vector3(cos, 0f, sin);
    }
}
