using Lusoveld.CutPieces;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Hut;

// Where each log lies, and how far the pile reaches.
public sealed partial class DepositPile
{
    /// <summary>From one stack to the next, in log lengths.</summary>
    private const float StackGap = 1.08f;

    private const float Negligible = 1e-6f;

    /// <summary>In the order in which the pile fills.</summary>
    private LogSlot[] slots = [];

    /// <summary>Where each slot is in the world.</summary>
    private Vector3[] logPositions = [];

    /// <summary>For each log, the rectangle in the pile's own x and z around it and all before it.</summary>
    private Rect[] footprints = [];

    private Bounds bounds;
    private Bounds logReach;

    private Vector3 LogSize => new(2f * settings.LogRadius, settings.LogLength, 2f * settings.LogRadius);

    /// <summary>Metres from a centre to the far edge of the visible logs, in the direction of a point.</summary>
    public float GetExtent(Vector3 center, Vector3 toward)
    {
        var direction = Node.InverseTransformDirection(toward - center).XZ;
        if (VisibleLogs == 0 || direction.LengthSquared() < Negligible) return 0f;

        direction = Vector2.Normalize(direction);
        var (origin, footprint) = (Node.InverseTransformPoint(center).XZ, footprints[VisibleLogs - 1]);
        var (entry, exit) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 2; axis++)
        {
            var (toMin, toMax) = (footprint.Min[axis] - origin[axis], footprint.Max[axis] - origin[axis]);
            if (MathF.Abs(direction[axis]) < Negligible)
            {
                if (toMin > 0f || toMax < 0f) return 0f;
                continue;
            }

            entry = MathF.Max(entry, MathF.Min(toMin / direction[axis], toMax / direction[axis]));
            exit = MathF.Min(exit, MathF.Max(toMin / direction[axis], toMax / direction[axis]));
        }

        return exit < entry ? 0f : exit * Node.WorldScale.X;
    }

    /// <summary>Metres from a centre to the farthest corner of the full pile.</summary>
    public float GetMaxExtent(Vector3 center)
    {
        if (!isInitialized) return 0f;

        var (origin, full) = (Node.InverseTransformPoint(center).XZ, footprints[^1]);
        return Vector2.Max(Vector2.Abs(full.Min - origin), Vector2.Abs(full.Max - origin)).Length() * Node.WorldScale.X;
    }

    /// <summary>The box, in the pile's own space, around the visible logs of one stack. Fails while that stack has none.</summary>
    public bool TryGetStackBounds(int stack, out Bounds stackBounds)
    {
        var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (ref readonly var slot in slots.AsSpan(0, VisibleLogs))
        {
            if (slot.Stack == stack) (min, max) = (Vector3.Min(min, slot.Position), Vector3.Max(max, slot.Position));
        }

        var hasLogs = min.X <= max.X;
        stackBounds = hasLogs
            ? new Bounds((min + max) / 2f, max - min + new Vector3(2f * settings.LogRadius, 2f * settings.LogRadius, settings.LogLength))
            : default;
        return hasLogs;
    }

    private void BuildLogs()
    {
        slots = [.. LayOutSlots().OrderBy(slot => (slot.Potential, slot.Row, slot.StackDistance, slot.Stack, slot.X))];
        logPositions = Array.ConvertAll(slots, slot => Node.TransformPoint(slot.Position));

        var halfLog = new Vector2(settings.LogRadius, settings.LogLength / 2f);
        var (min, max) = (slots[0].Position.XZ, slots[0].Position.XZ);
        footprints = new Rect[slots.Length];
        foreach (var (index, slot) in slots.Index())
        {
            (min, max) = (Vector2.Min(min, slot.Position.XZ - halfLog), Vector2.Max(max, slot.Position.XZ + halfLog));
            footprints[index] = Rect.FromMinMax(min, max);
        }

        logReach = default(Bounds).Padded(Node.WorldScale.X * settings.LogLength);
        bounds = Bounds.Around(logPositions).Padded(logReach.Extents.X);
        instanceBuffer = new RecordBuffer(slots.Length, SegmentPickupRenderer.InstanceData.Stride);
        instanceBuffer.SetData([.. logPositions.Select(DescribeLog)]);
    }

    /// <summary>Triangular stacks of close-packed logs, laid end to end on alternate sides of the first.</summary>
    private IEnumerable<LogSlot> LayOutSlots()
    {
        static int OffsetOf(int stack) => (stack + 1) / 2 * (stack % 2 == 1 ? -1 : 1);

        var (width, radius) = (settings.PileWidth, settings.LogRadius);
        var middle = (float)Enumerable.Range(0, settings.StackCount).Average(OffsetOf);
        for (var stack = 0; stack < settings.StackCount; stack++)
        {
            var distance = MathF.Abs(OffsetOf(stack) - middle);
            for (var row = 0; row < width; row++)
            {
                for (var log = 0; log < width - row; log++)
                {
                    var x = 0.5f * row + log - 0.5f * (width - 1);
                    var proud = (2f * ChanceOf((stack * width + row) * width + log) - 1f) * settings.LogEndJitter;
                    var position = new Vector3(2f * radius * x, radius + MathF.Sqrt(3f) * radius * row,
                        OffsetOf(stack) * settings.LogLength * StackGap + proud);
                    yield return new LogSlot(position, 2f * MathF.Abs(x) + row + distance * settings.LengthFalloff, row, distance, stack, x);
                }
            }
        }
    }

    // Logs cut on different days: some still green and dark, others paler and drying toward straw, so the pile is not one flat colour.
    private static readonly Vector3 GreenLog = new(0.42f, 0.72f, 0.36f), DryLog = new(1.45f, 1.05f, 0.42f);

    private SegmentPickupRenderer.InstanceData DescribeLog(Vector3 position, int index)
    {
        var chance = ChanceOf(index);
        return new SegmentPickupRenderer.InstanceData
        {
            PositionLength = new Vector4(position, settings.LogLength),
            Rotation = (Node.Rotation * Quaternion.Euler(90f, (2f * chance - 1f) * settings.LogYawJitter, 0f)).AsVector4(),
            Scale = new Vector4(LogSize * Node.WorldScale.X, 0f),
            Color = new Vector4(settings.PieceColor.Linear.Rgb * Vector3.Lerp(GreenLog, DryLog, Scalar.Fraction(chance * 7.31f)), 1f),
        };
    }

    /// <summary>The same from 0 to 1 for the same number, and scattered from one number to the next.</summary>
    private static float ChanceOf(int index) => Scalar.Clamp01(Scalar.Fraction(MathF.Sin(index * 12.9898f) * 43758.547f));

    /// <param name="Potential">Lower fills sooner.</param>
    /// <param name="X">Log diameters from the stack's centre line.</param>
    private readonly record struct LogSlot(Vector3 Position, float Potential, int Row, float StackDistance, int Stack, float X);
}
