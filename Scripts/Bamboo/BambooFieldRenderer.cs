using Lusoveld.Engine.Rendering;

namespace Lusoveld.Bamboo;

/// <summary>Draws a field chunk by chunk, each variant's stalks and leaves in one draw apiece. The shaders do the moving.</summary>
public sealed partial class BambooFieldRenderer : IDisposable
{
    /// <summary>In the last stretch before the mist closes, a stalk is too faint to be worth drawing.</summary>
    private const float ClearSightShare = 0.9f;

    /// <summary>The share of the margin that only leaves need, unless a top can flop out sideways.</summary>
    private const float LeafShareOfMargin = 0.45f;
    private static readonly ProfileMarker RenderMarker = ProfileMarker.Named("Bamboo.Render");

    private readonly BambooField field;
    private readonly BambooFieldSettings settings;

    /// <summary>None for a chunk without stalks.</summary>
    private readonly ChunkDraw?[] chunkDraws;
    private readonly List<int> dirtyChunks = [];
    private readonly int variantCount;
    private readonly bool hasLeaves;

    private BambooFieldRenderer(BambooField field, BambooFieldSettings settings)
    {
        this.field = field;
        this.settings = settings;
        variantCount = field.VariantCount;
        hasLeaves = settings is { leafMaterial: not null, leafMeshes: { } leaves }
            && leaves.Length >= variantCount && leaves.Take(variantCount).All(mesh => mesh is not null);
        var chunks = Enumerable.Range(0, field.ChunkCount).Select(field.GetChunk);
        chunkDraws = [.. chunks.Select(chunk => chunk.Count > 0 ? new ChunkDraw(chunk) : null)];
        if (variantCount == 0)
            return;
        Graphics.Prepare(new DrawCall(settings.stalkMeshes![0], settings.stalkMaterial!) { Places = new InstancePlaces() });
        if (hasLeaves)
        {
            Graphics.Prepare(new DrawCall(settings.leafMeshes![0], settings.leafMaterial!)
            {
                Places = new InstancePlaces(),
                CastsShadows = settings.castLeafShadows,
            });
        }
    }

    public bool AreLeafShadowsAllowed { get; set; } = true;

    /// <summary>Seconds for which a fresh cut glows, and how many of them at full strength.</summary>
    public float CutFlashDuration { get; set; }
    public float CutFlashHold { get; set; }
    public StalkSway Sway { get; set; }
    public StalkWindBoost WindBoost { get; set; }

    /// <summary>Seconds that a stump takes to grow back, and how far past its height it springs.</summary>
    public float GrowDuration { get; set; }
    public float GrowOvershoot { get; set; }

    public static BambooFieldRenderer Create(BambooField field, BambooFieldSettings settings)
    {
        ArgumentNullException.ThrowIfNull(field);
        ArgumentNullException.ThrowIfNull(settings);
        if (!settings.CanRender(out var reason))
            throw new ArgumentException($"BambooFieldSettings '{settings.Name}' can't render: {reason}.");

        return new BambooFieldRenderer(field, settings);
    }

    /// <summary>Notes that a stalk's record has changed, to be uploaded before the next draw.</summary>
    public void MarkDirty(StalkHandle handle)
    {
        if (chunkDraws[handle.Chunk] is not { } draw)
            return;

        if (!draw.IsDirty)
            dirtyChunks.Add(handle.Chunk);
        draw.MarkDirty(handle.Index);
    }

    public void UploadDirty()
    {
        foreach (var chunkIndex in dirtyChunks)
            chunkDraws[chunkIndex]?.UploadDirty();
        dirtyChunks.Clear();
    }

    public void UploadAll()
    {
        UploadDirty();
        foreach (var draw in chunkDraws)
            draw?.Upload(0, draw.Chunk.Count);
    }

    public void UploadInstance(StalkHandle handle) => chunkDraws[handle.Chunk]?.Upload(handle.Index, 1);

    public void Render(Camera? camera, Vector3 viewPosition, float time) =>
        Render(camera, viewPosition, time, settings.drawDistance, settings.shadowDistance);

    /// <summary>Submits this frame's draws for one camera, or for all of them.</summary>
    public void Render(Camera? camera, Vector3 viewPosition, float time, float drawDistance, float shadowDistance)
    {
        using var measured = RenderMarker.Measure();
        UploadDirty();
        SetGlobals(time);

        // A camera that films off screen pushes the mist back as far as it draws.
        if (camera?.Target is null)
            drawDistance = MathF.Min(drawDistance, Atmosphere.Of(Stage.Active).SightFrom(viewPosition) * ClearSightShare);

        var frustum = camera?.Frustum;
        var reach = settings.boundsMargin + drawDistance;
        var columns = ChunksWithin(viewPosition.X - field.Min.X, reach, field.ChunksX);
        var rows = ChunksWithin(viewPosition.Z - field.Min.Z, reach, field.ChunksZ);
        for (var z = rows.First; z <= rows.Last; z++)
        {
            for (var x = columns.First; x <= columns.Last; x++)
            {
                if (chunkDraws[x + z * field.ChunksX] is not { } draw)
                    continue;

                // A chunk near enough to cast shadows is drawn even when it is out of sight.
                var squaredDistance = draw.Chunk.Bounds.DistanceSquared(viewPosition);
                var castsShadows = squaredDistance <= shadowDistance * shadowDistance;
                if (squaredDistance <= drawDistance * drawDistance && (castsShadows || frustum?.Touches(draw.Chunk.Bounds) != false))
                    DrawChunk(draw, camera, drawDistance, castsShadows);
            }
        }
    }

    public void Dispose()
    {
        foreach (var draw in chunkDraws)
            draw?.Instances.Dispose();
        Array.Clear(chunkDraws);
    }

    private (int First, int Last) ChunksWithin(float offset, float reach, int count) => (
        Math.Max(0, Scalar.CeilToInt((offset - reach) / field.ChunkSize) - 1),
        Math.Min(count - 1, Scalar.FloorToInt((offset + reach) / field.ChunkSize)));

    private void DrawChunk(ChunkDraw draw, Camera? camera, float drawDistance, bool castsShadows)
    {
        var chunk = draw.Chunk;
        var leafReach = new Bounds(Vector3.Up * (chunk.TallestHeight / 2f), Vector3.Up * chunk.TallestHeight).Padded(settings.boundsMargin);
        var stalkReach = settings.snapSettings is null ? leafReach.Padded(-settings.boundsMargin * LeafShareOfMargin) : leafReach;
        for (var variant = 0; variant < variantCount; variant++)
        {
            var first = chunk.VariantStarts[variant];
            var call = new DrawCall(settings.stalkMeshes![variant], settings.stalkMaterial!)
            {
                InstanceCount = chunk.VariantStarts[variant + 1] - first,
                Places = new InstancePlaces(draw.Instances, first, stalkReach, drawDistance),
                Overrides = draw.VariantProperties[variant],
                Bounds = chunk.Bounds,
                Camera = camera,
                CastsShadows = castsShadows,
            };
            Graphics.Draw(call);
            if (!hasLeaves)
                continue;

            (call.Mesh, call.Material) = (settings.leafMeshes![variant], settings.leafMaterial!);
            call.Places = new InstancePlaces(draw.Instances, first, leafReach, drawDistance);
            call.CastsShadows &= settings.castLeafShadows && AreLeafShadowsAllowed;
            Graphics.Draw(call);
        }
    }
}
