/*
 * Keeps, for each chunk, a list of resting segments and a buffer of their instance records in the
 * same order. Add appends to both, and Remove fills the gap with the last entry; each segment
 * remembers its chunk and slot, which makes removal quick. Render then walks the chunks and draws
 * the near ones whole, once for each submesh. A segment must have its RestPosition set before it
 * is added.
 */
using System.Runtime.InteropServices;
using Lusoveld.Bamboo;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.CutPieces;

/// <summary>Draws the resting segments: two instanced draws, skin and caps, for each chunk of the field that holds any.</summary>
public sealed class SegmentPickupRenderer : IDisposable
{
    private const int SubmeshCount = 2;
    private const int InitialChunkCapacity = 32;
    private const float BoundsMargin = 1f;

    /// <summary>A box that holds any one segment, about its middle.</summary>
    private static readonly Bounds SegmentReach = new(Vector3.Zero, Vector3.One * BoundsMargin);

    private readonly BambooField field;
    private readonly BambooFieldSettings fieldSettings;
    private readonly Mesh mesh;
    private readonly Material[] materials;
    private readonly int layer;
    /// <summary>
    /// By the field's chunk index; an entry stays null until its chunk gets a first segment.
    /// </summary>
    private readonly ChunkDraw?[] chunkDraws;

    private SegmentPickupRenderer(BambooField field, BambooFieldSettings fieldSettings, Mesh mesh, Material skin, Material cap, int layer)
    {
        (this.field, this.fieldSettings, this.mesh, this.layer) = (field, fieldSettings, mesh, layer);
        materials = [CreateInstanced(skin, isSkin: true), CreateInstanced(cap, isSkin: false)];
        chunkDraws = new ChunkDraw?[field.ChunkCount];
        foreach (var material in materials)
            Graphics.Prepare(new DrawCall(mesh, material) { Places = new InstancePlaces() });
    }

    public static SegmentPickupRenderer Create(BambooField field, BambooFieldSettings fieldSettings,
        Mesh mesh, Material skin, Material cap, int layer)
    {
        // Checked here, before the constructor copies materials and prepares draws.
        ArgumentNullException.ThrowIfNull(field);
        ArgumentNullException.ThrowIfNull(fieldSettings);
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(skin);
        ArgumentNullException.ThrowIfNull(cap);
        if (mesh.SubmeshCount < SubmeshCount)
            throw new ArgumentException($"The pickup mesh '{mesh.Name}' needs a skin and a cap submesh.");

        return new SegmentPickupRenderer(field, fieldSettings, mesh, skin, cap, layer);
    }

    /// <summary>A copy of a piece material that places segments from a buffer of <see cref="InstanceData"/>.</summary>
    public static Material CreateInstanced(Material source, bool isSkin)
    {
        var material = new Material(source) { Name = $"{source.Name} (instanced pickups)" };
        // The keyword goes on the copy, so the source material can still draw pieces one at a
        // time.
        material.SetKeyword(PieceShader.InstancedKeyword);
        return material.With(PieceShader.InstanceSkinUv, isSkin ? 1f : 0f);
    }

    /// <summary>
    /// Does nothing for a segment that already has a slot. The record is written only here, so a
    /// segment that moves or changes colour must be removed and added again to be drawn anew.
    /// </summary>
    public void Add(SegmentPickup pickup)
    {
        if (pickup.InstanceChunk >= 0)
            return;

        Vector3 position = pickup.RestPosition;
        int chunk = field.GetChunkIndex(position);
        var around = new Bounds(position, Vector3.One * (2f * BoundsMargin));
        // The first segment's own box starts the bounds; an empty box at the origin would stretch
        // them from there to the chunk.
        ChunkDraw draw = chunkDraws[chunk] ??= new ChunkDraw { Bounds = around };
        // The buffer's Count is its capacity, the list's is what is in use. With room for 32, the
        // 33rd segment doubles the buffer to 64 before it is written.
        if (draw.Pickups.Count == draw.InstanceBuffer.Count)
            draw.Grow();

        draw.Bounds = draw.Bounds.Including(around);
        // The list's count before the addition is the new slot, so the record, the segment's index
        // and the list entry all agree.
        draw.InstanceBuffer.SetData([InstanceData.Of(pickup)], draw.Pickups.Count);
        pickup.SetInstance(chunk, draw.Pickups.Count);
        draw.Pickups.Add(pickup);
    }

    /// <summary>
    /// Does nothing for a segment without a slot, so it may be called twice.
    /// </summary>
    public void Remove(SegmentPickup pickup)
    {
        if (pickup.InstanceChunk < 0)
            return;

        ChunkDraw draw = chunkDraws[pickup.InstanceChunk]!;
        int slot = pickup.InstanceIndex, last = draw.Pickups.Count - 1;
        // Keeps the records packed, as a draw takes the first Pickups.Count of them. Removing slot
        // 1 of five copies record 4 into slot 1 and tells that segment its new index; the list
        // then makes the same swap. The last segment needs no copy, and its old record is simply
        // no longer counted.
        if (slot != last)
        {
            draw.InstanceBuffer.SetData(draw.InstanceBuffer.GetData<InstanceData>().Slice(last, 1), slot);
            draw.Pickups[last].SetInstance(pickup.InstanceChunk, slot);
        }

        draw.Pickups.SwapRemoveAt(slot);
        pickup.SetInstance(-1, -1);
    }

    /// <summary>
    /// Takes both distances from the field's settings, so that segments fade from view with the
    /// rest of the field.
    /// </summary>
    public void Render(Camera? camera, Vector3 viewPosition) =>
        Render(camera, viewPosition, fieldSettings.drawDistance, fieldSettings.shadowDistance);

    /// <summary>Draws for one camera, or for all when none is given.</summary>
    public void Render(Camera? camera, Vector3 viewPosition, float drawDistance, float shadowDistance)
    {
        foreach (ChunkDraw? draw in chunkDraws)
        {
            if (draw is not { Pickups.Count: > 0 })
                continue;

            // Compared with squared limits, which spares a square root. The distance is to the
            // chunk's bounds, so a chunk is kept or skipped as a whole.
            float sqrDistance = draw.Bounds.DistanceSquared(viewPosition);
            if (sqrDistance > drawDistance * drawDistance)
                continue;

            // Skin and caps read the same records and differ in submesh and material. With a draw
            // distance of 100 and a shadow distance of 40, a chunk at 60 is drawn but casts no
            // shadow.
            for (int submesh = 0; submesh < SubmeshCount; submesh++)
            {
                Graphics.Draw(new DrawCall(mesh, materials[submesh])
                {
                    Submesh = submesh,
                    InstanceCount = draw.Pickups.Count,
                    Places = new InstancePlaces(draw.InstanceBuffer, 0, SegmentReach, drawDistance),
                    Overrides = draw.Properties,
                    Bounds = draw.Bounds,
                    Camera = camera,
                    Layer = layer,
                    CastsShadows = sqrDistance <= shadowDistance * shadowDistance,
                });
            }
        }
    }

    public void Dispose()
    {
        foreach (ChunkDraw? draw in chunkDraws)
            draw?.InstanceBuffer.Dispose();
        // With the entries gone, a later Render draws nothing and a second Dispose has no buffer
        // to release.
        Array.Clear(chunkDraws);
    }

    /// <summary>One segment as the instanced piece shaders read it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct InstanceData
    {
        /// <summary>
        /// Bytes in one record: five vectors of four floats, 5 x 16 = 80. It must change along with
        /// the fields, and so must the shaders that read them.
        /// </summary>
        public const int Stride = 80;

        /// <summary>
        /// Position in x, y and z; length in w.
        /// </summary>
        public Vector4 PositionLength;
        public Vector4 Rotation;

        /// <summary>Scale along x, y and z; age.</summary>
        public Vector4 Scale;

        /// <summary>Linear.</summary>
        public Vector4 Color;

        /// <summary>
        /// Only x and y are used; z and w are zero.
        /// </summary>
        public Vector4 UvOffset;

        /// <summary>
        /// Position comes from RestPosition but rotation and scale from the node, so the node
        /// should still lie as it came to rest.
        /// </summary>
        internal static InstanceData Of(SegmentPickup pickup) => new()
        {
            PositionLength = new Vector4(pickup.RestPosition, pickup.Length),
            Rotation = pickup.Node.Rotation.AsVector4(),
            Scale = new Vector4(pickup.Node.LocalScale, pickup.Age),
            Color = pickup.Color.Linear.Rgba,
            UvOffset = new Vector4(pickup.TextureOffset, 0f, 0f),
        };
    }

    private sealed class ChunkDraw
    {
        /// <summary>
        /// Property initializers run before this body, so the buffer exists by now. It is bound
        /// this once, for the skin and the caps alike.
        /// </summary>
        public ChunkDraw() => Properties.SetBuffer(PieceShader.Instances, InstanceBuffer);

        public List<SegmentPickup> Pickups { get; } = new(InitialChunkCapacity);
        public RecordBuffer InstanceBuffer { get; } = new(InitialChunkCapacity, InstanceData.Stride);
        public DrawOverrides Properties { get; } = new();

        /// <summary>Holds every segment the chunk has ever had: it never shrinks.</summary>
        public Bounds Bounds { get; set; }

        public void Grow()
        {
            // In place, so that the draw overrides keep the same buffer and the graphics card's copy is sent whole at the next draw.
            InstanceBuffer.Grow(2 * InstanceBuffer.Count);
        }
    }
}
