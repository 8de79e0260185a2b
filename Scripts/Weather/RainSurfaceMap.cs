using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;
using Lusoveld.Water;

namespace Lusoveld.Weather;

/// <summary>
/// The height at which rain stops, for a square of cells around the camera. The map wraps around, so a step only costs the cells
/// that came into it, and a shader finds a place at (x, z) / <see cref="Size"/>.
/// </summary>
public sealed class RainSurfaceMap : IDisposable
{
    public const float NoSurface = -100000f;

    private const float RayDepth = 200f;
    private const float ShelterClearance = 0.3f;

    private readonly int resolution;
    private readonly int slotMask;
    private readonly float cellSize;
    private readonly LayerMask layerMask;
    private readonly float rayHeight;
    private readonly StreamWater? water;
    private readonly Slot[] slots;

    /// <summary>Every offset from the centre, nearest first.</summary>
    private readonly (int X, int Z)[] fillOrder;
    private (int X, int Z)? center;
    private int nextFill;
    private bool isDirty;

    private RainSurfaceMap(int resolution, float cellSize, LayerMask layerMask, float rayHeight, StreamWater? water)
    {
        (this.resolution, this.cellSize, this.layerMask, this.rayHeight, this.water) = (resolution, cellSize, layerMask, rayHeight, water);
        slotMask = resolution - 1;
        slots = new Slot[resolution * resolution];
        var offsets = Enumerable.Range(-resolution / 2, resolution);
        fillOrder = [.. from z in offsets from x in offsets orderby x * x + z * z select (x, z)];
        Texture = new Texture("RainSurfaceMap", resolution, resolution, TextureFormat.Float) { IsSmooth = false, Repeats = true };
        Texture.Floats.Fill(NoSurface);
        Texture.Apply();
    }

    public Texture Texture { get; }

    /// <summary>The map's width in metres.</summary>
    public float Size => cellSize * resolution;

    /// <summary>
    /// For the shaders: the corner of the square of cells the map holds now (in metres, toward −x and −z), the cell size and the cells
    /// to a side. Zero until the map has followed a camera.
    /// </summary>
    public Vector4 Window => center is (var x, var z)
        ? new Vector4(cellSize * (x - resolution / 2), cellSize * (z - resolution / 2), cellSize, resolution)
        : Vector4.Zero;

    public static RainSurfaceMap Create(int resolution, float cellSize, LayerMask layerMask, float rayHeight, StreamWater? water) =>
        cellSize > 0f
            ? new RainSurfaceMap((int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(2, resolution)), cellSize, layerMask, rayHeight, water)
            : throw new ArgumentOutOfRangeException(nameof(cellSize), "The cells need a size.");

    /// <summary>Follows the camera, and spends the rays on the nearest cells that are not known yet.</summary>
    public void Tick(Vector3 position, int rayBudget)
    {
        var middle = GetCell(position.X, position.Z);
        if (center != middle) Recenter(middle);

        for (; nextFill < fillOrder.Length && rayBudget > 0; nextFill++)
        {
            var cell = (middle.X + fillOrder[nextFill].X, middle.Z + fillOrder[nextFill].Z);
            if (slots[GetSlot(cell)].IsKnown) continue;
            Raycast(cell, position.Y + rayHeight);
            rayBudget--;
        }
    }

    public void ApplyIfDirty()
    {
        if (isDirty) Texture.Apply();
        isDirty = false;
    }

    public bool TryGetSurface(float x, float z, out float height, out bool isWater)
    {
        var cell = GetCell(x, z);
        var slot = GetSlot(cell);
        var exists = slots[slot].IsKnown && slots[slot].Cell == cell && Texture.Floats[slot] > NoSurface;
        (height, isWater) = exists ? (Texture.Floats[slot], slots[slot].IsWater) : (NoSurface, false);
        return exists;
    }

    /// <summary>The share of the point's cell and its four neighbours that have something overhead.</summary>
    public float GetCover(Vector3 point)
    {
        return (Count(0f, 0f) + Count(cellSize, 0f) + Count(-cellSize, 0f) + Count(0f, cellSize) + Count(0f, -cellSize)) / 5f;

        int Count(float offsetX, float offsetZ) => IsCovered(point, offsetX, offsetZ) ? 1 : 0;
    }

    public bool IsCovered(Vector3 point, float offsetX, float offsetZ) =>
        TryGetSurface(point.X + offsetX, point.Z + offsetZ, out var height, out _) && height > point.Y + ShelterClearance;

    public void Dispose() => Texture.Dispose();

    private (int X, int Z) GetCell(float x, float z) => (Scalar.FloorToInt(x / cellSize), Scalar.FloorToInt(z / cellSize));

    private int GetSlot((int X, int Z) cell) => (cell.X & slotMask) + resolution * (cell.Z & slotMask);

    private void Recenter((int X, int Z) middle)
    {
        (center, nextFill) = (middle, 0);
        foreach (var offset in fillOrder)
        {
            var cell = (middle.X + offset.X, middle.Z + offset.Z);
            var slot = GetSlot(cell);
            if (slots[slot].Cell != cell) Store(new Slot(cell, IsKnown: false, IsWater: false), NoSurface);
        }
    }

    private void Raycast((int X, int Z) cell, float startHeight)
    {
        var start = new Vector3(cellSize * (cell.X + 0.5f), startHeight, cellSize * (cell.Z + 0.5f));
        var dry = new Slot(cell, IsKnown: true, IsWater: false);
        if (!PhysicsWorld.CastRay(start, Vector3.Down, rayHeight + RayDepth, layerMask, out var hit)) Store(dry, NoSurface);
        else if (water is not null && water.TryGetWater(hit.Point, out var stream)) Store(dry with { IsWater = true }, stream.SurfaceHeight);
        else Store(dry, hit.Point.Y);
    }

    private void Store(Slot contents, float height)
    {
        var slot = GetSlot(contents.Cell);
        isDirty |= !Scalar.Approximately(Texture.Floats[slot], height);
        (slots[slot], Texture.Floats[slot]) = (contents, height);
    }

    /// <summary>The cell that a pixel stands for now. Its height is the pixel itself.</summary>
    private readonly record struct Slot((int X, int Z) Cell, bool IsKnown, bool IsWater);
}
