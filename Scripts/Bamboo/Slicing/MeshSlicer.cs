/*
 * Splits a triangle mesh by a plane, using the signed distance of each vertex to choose its side.
 * Slice measures the distances first and returns early when the plane misses; otherwise it sends
 * skin and cap triangles through the same splitting step, then closes each requested part. While
 * triangles are split, the new edge points are also gathered as an outline, from which the caps
 * are built. The working lists belong to the instance and are overwritten by each slice, so one
 * instance can't run two slices at once.
 */
using System.Runtime.InteropServices;

namespace Lusoveld.Bamboo.Slicing;

/// <summary>Cuts a convex tube in two along a plane and closes both parts with flat caps. It keeps its working lists between slices.</summary>
public sealed class MeshSlicer
{
    private const float MinCapRadius = 0.0001f;
    private const int NotCopied = -1;

    /// <summary>
    /// One entry per source vertex, positive or zero above the plane. MeasureDistances must fill it
    /// before IsAbove, BeginPart or Intersect read it.
    /// </summary>
    private readonly List<float> distances = [];

    /// <summary>For each source vertex, its index in that part.</summary>
    private readonly List<int> upperMap = [];
    private readonly List<int> lowerMap = [];

    /// <summary>The cut's outline, as two points for each triangle split, and the height weights of those points.</summary>
    private readonly List<Vector3> segmentPoints = [];
    private readonly List<float> segmentWeights = [];

    /// <summary>
    /// Sets starting capacities only. The segment lists take two entries per split triangle and
    /// still grow if that exceeds the vertex count.
    /// </summary>
    public void Reserve(int vertexCount)
    {
        SliceMesh.Reserve(distances, vertexCount);
        SliceMesh.Reserve(upperMap, vertexCount);
        SliceMesh.Reserve(lowerMap, vertexCount);
        SliceMesh.Reserve(segmentPoints, vertexCount);
        SliceMesh.Reserve(segmentWeights, vertexCount);
    }

    /// <summary>A vertex on the plane counts as above it. A part that is not given is not built; without a split neither is touched.</summary>
    public ESliceResult Slice(SliceMesh source, Vector3 normal, float distance, SliceMesh? upper, SliceMesh? lower)
    {
        // The plane is where dot(normal, p) + distance is zero, so an upward normal with distance
        // -1.2 cuts at height 1.2. An empty source has no vertices above or below and is reported
        // as AllAbove.
        var aboveCount = MeasureDistances(source, normal, distance);
        if (aboveCount == source.VertexCount)
            return ESliceResult.AllAbove;
        if (aboveCount == 0)
            return ESliceResult.AllBelow;

        // The parts are cleared before the source is read, so neither may be the source itself.
        // The maps are reset once for both triangle passes, which lets skin and caps share a
        // copied vertex.
        BeginPart(upper, upperMap);
        BeginPart(lower, lowerMap);
        segmentPoints.Clear();
        segmentWeights.Clear();
        SplitTriangles(source, source.SkinTriangles, new(upper, upperMap, upper?.SkinTriangles), new(lower, lowerMap, lower?.SkinTriangles));
        SplitTriangles(source, source.CapTriangles, new(upper, upperMap, upper?.CapTriangles), new(lower, lowerMap, lower?.CapTriangles));
        // Each cap faces out of its own part: the upper one against the plane normal, the lower
        // one along it.
        if (upper is not null)
            BuildCap(upper, normal, -1f);
        if (lower is not null)
            BuildCap(lower, normal, 1f);
        return ESliceResult.Split;
    }

    private int MeasureDistances(SliceMesh source, Vector3 normal, float distance)
    {
        distances.Clear();
        var aboveCount = 0;
        for (var i = 0; i < source.VertexCount; i++)
        {
            distances.Add(Vector3.Dot(normal, source.Positions[i]) + distance);
            if (IsAbove(i))
                aboveCount++;
        }

        return aboveCount;
    }

    private bool IsAbove(int vertex) => distances[vertex] >= 0f;

    private void BeginPart(SliceMesh? part, List<int> map)
    {
        part?.Clear();
        CollectionsMarshal.SetCount(map, distances.Count);
        CollectionsMarshal.AsSpan(map).Fill(NotCopied);
    }

    private void SplitTriangles(SliceMesh source, List<int> triangles, Side above, Side below)
    {
        for (var i = 0; i < triangles.Count; i += 3)
        {
            (int a, int b, int c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            if (IsAbove(a) == IsAbove(b) && IsAbove(b) == IsAbove(c))
            {
                (IsAbove(a) ? above : below).AddWhole(source, a, b, c);
                continue;
            }

            // Turn the corners, keeping the winding, until b is the one alone on its side.
            if (IsAbove(b) == IsAbove(c))
                (a, b, c) = (c, a, b);
            else if (IsAbove(a) == IsAbove(b))
                (a, b, c) = (b, c, a);

            // With a and b above and c below, the turn yields (b, c, a), so the old c is now the
            // tip. After any turn, p lies on the edge between b and c, and q on the edge between a
            // and b.
            var isTipAbove = IsAbove(b);
            CutVertex p = isTipAbove ? Intersect(source, b, c) : Intersect(source, c, b);
            CutVertex q = isTipAbove ? Intersect(source, b, a) : Intersect(source, a, b);
            (isTipAbove ? above : below).AddTip(source, b, p, q);
            (isTipAbove ? below : above).AddBase(source, p, c, a, q);
            // The outline is recorded even when one part is not wanted, because the other part's
            // cap needs it.
            AddToOutline(p);
            AddToOutline(q);
        }
    }

    private void AddToOutline(in CutVertex vertex)
    {
        segmentPoints.Add(vertex.Position);
        segmentWeights.Add(vertex.Uv1.X);
    }

    private CutVertex Intersect(SliceMesh source, int above, int below)
    {
        // The first vertex has a distance of at least 0 and the second one below 0, so the divisor
        // is positive and the share lies from 0 up to, but not including, 1. Distances 0.3 and
        // -0.1 give 0.75, three quarters of the way to the lower vertex.
        var share = distances[above] / (distances[above] - distances[below]);
        return new CutVertex(
            Vector3.Lerp(source.Positions[above], source.Positions[below], share),
            Vector3.Lerp(source.Normals[above], source.Normals[below], share).Normalized,
            Vector2.Lerp(source.Uv0[above], source.Uv0[below], share),
            Vector2.Lerp(source.Uv1[above], source.Uv1[below], share));
    }

    /// <summary>A fan from the outline's centroid, mapped so that the outline fits the unit square.</summary>
    private void BuildCap(SliceMesh target, Vector3 planeNormal, float facing)
    {
        // An outline without length, as when the plane only touches a vertex, gets no cap.
        if (!TryFindCentroid(out Vector3 center, out float centerWeight))
            return;

        // The small floor keeps the division by the radius in AddCapVertex finite.
        var radius = MinCapRadius;
        foreach (var point in segmentPoints)
            radius = MathF.Max(radius, Vector3.Distance(point, center));

        // Another axis is taken when the normal lies close to X, since the cross product of
        // parallel vectors is zero. The normal must have unit length, or the bitangent and the cap
        // normals are scaled by it.
        var tangent = Vector3.Cross(planeNormal, MathF.Abs(planeNormal.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ).Normalized;
        var bitangent = Vector3.Cross(planeNormal, tangent);
        var hub = AddCapVertex(center, centerWeight);
        // Each segment makes its own triangle with the centre, so the segments need not be sorted
        // or joined into a loop. This relies on a convex outline, whose centroid sees every
        // segment directly.
        for (var i = 0; i < segmentPoints.Count; i += 2)
        {
            var first = AddCapVertex(segmentPoints[i], segmentWeights[i]);
            var second = AddCapVertex(segmentPoints[i + 1], segmentWeights[i + 1]);
            // Segments arrive in either direction. The swap makes each triangle's cross product
            // point the way the cap faces.
            var windsWithNormal = Vector3.Dot(planeNormal, Vector3.Cross(segmentPoints[i] - center, segmentPoints[i + 1] - center)) > 0f;
            if (facing > 0f != windsWithNormal)
                (first, second) = (second, first);
            target.CapTriangles.AddRange(hub, first, second);
        }

        int AddCapVertex(Vector3 point, float weight)
        {
            // The centre maps to (0.5, 0.5), and a point one full radius along the tangent to (1,
            // 0.5).
            var onDisc = new Vector2(Vector3.Dot(tangent, point - center), Vector3.Dot(bitangent, point - center));
            return target.AddVertex(point, planeNormal * facing, onDisc * (0.5f / radius) + new Vector2(0.5f), new Vector2(weight, 0f));
        }
    }

    private bool TryFindCentroid(out Vector3 center, out float weight)
    {
        (center, weight) = (Vector3.Zero, 0f);
        var total = 0f;
        for (var i = 0; i < segmentPoints.Count; i += 2)
        {
            // Each segment's midpoint counts by its length, so finely divided stretches of the
            // outline don't pull the centre towards them. Lengths 1 and 3 weigh the midpoints by a
            // quarter and three quarters.
            var length = Vector3.Distance(segmentPoints[i], segmentPoints[i + 1]);
            total += length;
            center += length / 2f * (segmentPoints[i] + segmentPoints[i + 1]);
            weight += length / 2f * (segmentWeights[i] + segmentWeights[i + 1]);
        }

        if (total <= 0f)
            return false;

        center /= total;
        weight /= total;
        return true;
    }

    /// <summary>A vertex made where an edge crosses the plane.</summary>
    private readonly record struct CutVertex(Vector3 Position, Vector3 Normal, Vector2 Uv0, Vector2 Uv1);

    /// <summary>Where the triangles on one side of the plane go; nowhere when that part is not wanted.</summary>
    private readonly struct Side(SliceMesh? part, List<int> map, List<int>? triangles)
    {
        /// <summary>
        /// When the list is null the arguments are not evaluated either, so MapVertex never reaches
        /// the missing part.
        /// </summary>
        public void AddWhole(SliceMesh source, int a, int b, int c) =>
            triangles?.AddRange(MapVertex(source, a), MapVertex(source, b), MapVertex(source, c));

        public void AddTip(SliceMesh source, int tip, in CutVertex p, in CutVertex q) => triangles?.AddRange(MapVertex(source, tip), Add(p), Add(q));

        public void AddBase(SliceMesh source, in CutVertex p, int c, int a, in CutVertex q)
        {
            if (triangles is null)
                return;

            (int first, int second, int third, int fourth) = (Add(p), MapVertex(source, c), MapVertex(source, a), Add(q));
            // The four-cornered remainder p, c, a, q becomes the triangles (p, c, a) and (p, a,
            // q), which keep the source winding.
            triangles.AddRange(first, second, third, first, third, fourth);
        }

        /// <summary>
        /// Cut vertices are not looked up in the map: each split triangle adds its own pair, even
        /// where a neighbour crosses the same edge.
        /// </summary>
        private int Add(in CutVertex vertex) => part!.AddVertex(vertex.Position, vertex.Normal, vertex.Uv0, vertex.Uv1);

        /// <summary>Copies a vertex on its first use, so that uncut vertices stay shared.</summary>
        private int MapVertex(SliceMesh source, int vertex)
        {
            if (map[vertex] == NotCopied)
                map[vertex] = part!.AddVertex(source.Positions[vertex], source.Normals[vertex], source.Uv0[vertex], source.Uv1[vertex]);
            return map[vertex];
        }
    }
}
