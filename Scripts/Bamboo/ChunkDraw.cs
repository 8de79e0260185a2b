using Lusoveld.Engine.Rendering;

namespace Lusoveld.Bamboo;

/// <summary>A chunk's records as the shaders see them, and the range of them that waits to be uploaded.</summary>
internal sealed class ChunkDraw
{
    public ChunkDraw(BambooChunk chunk)
    {
        Chunk = chunk;
        Instances = new RecordBuffer(chunk.Count, StalkInstanceData.Stride);
        VariantProperties = Array.ConvertAll(chunk.VariantStarts[..^1], first =>
        {
            var properties = new DrawOverrides();
            properties.SetBuffer("_BambooInstances", Instances);
            properties.SetFloat("_BambooInstanceOffset", first);
            return properties;
        });
        Upload(0, chunk.Count);
    }

    public BambooChunk Chunk { get; }
    public RecordBuffer Instances { get; }

    /// <summary>For each variant, where its draws find their records.</summary>
    public DrawOverrides[] VariantProperties { get; }
    public int DirtyMin { get; private set; } = int.MaxValue;
    public int DirtyMax { get; private set; } = -1;
    public bool IsDirty => DirtyMax >= 0;

    public void MarkDirty(int index) => (DirtyMin, DirtyMax) = (Math.Min(DirtyMin, index), Math.Max(DirtyMax, index));

    public void UploadDirty()
    {
        Upload(DirtyMin, DirtyMax - DirtyMin + 1);
        (DirtyMin, DirtyMax) = (int.MaxValue, -1);
    }

    public void Upload(int first, int count) => Instances.SetData<StalkInstanceData>(Chunk.Instances.AsSpan(first, count), first);
}
