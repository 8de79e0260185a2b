using System.Runtime.InteropServices;
using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;

namespace Lusoveld.CutPieces;

// A save holds only resting segments: whatever is falling, flying or hanging is written as the segments it would become.
public sealed partial class CutPieceManager
{
    /// <summary>Pickups the save's list first has room for, unless the bodies in flight need more.</summary>
    private const int InitialSaveCapacity = 256;

    /// <summary>More than the segments of the oldest stalk, so that the save's list has room for every body in flight.</summary>
    private const int SegmentsPerBodyReserved = 8;

    private const int BytesPerPickup = PickupsDataModel.FloatsPerPickup * sizeof(float);

    /// <summary>Metres; more than a whole stalk.</summary>
    private const float LargestSavedSize = 50f;

    /// <summary>Beside each active segment, its record as it last came to rest, so that saving a felled forest is one copy.</summary>
    private readonly List<SavedPickup> restRecords = [];

    private readonly List<SavedPickup> saveBuffer = [];

    private readonly SaveBuffers savedPickups = new();

    public void ContributeToGameState(GameDataModel gameDataModel)
    {
        if (canSpawn)
            CaptureDataModel(gameDataModel.Pickups);
    }

    public void CaptureDataModel(PickupsDataModel dataModel)
    {
        foreach (SegmentPickup pickup in dynamicPickups)
            restRecords[pickup.ListIndex] = LayAtRest(pickup.Node.Position, pickup.Length, pickup.Radius, pickup.Age);

        // Made at the first save, which comes at load to warm saving up.
        saveBuffer.EnsureCapacity(Math.Max(InitialSaveCapacity, settings.maxPhysicsBodies * SegmentsPerBodyReserved));
        saveBuffer.Clear();
        foreach (SegmentPickup pickup in claimedPickups)
            WriteRestingPickup(pickup.Node.Position, pickup.Length, pickup.Radius, pickup.Age);
        foreach (CutPiece piece in activePieces)
            WritePiece(piece);
        foreach (FloppedTop top in floppedTops)
            WriteTop(top.Stalk);

        dataModel.Count = restRecords.Count + saveBuffer.Count;
        // Room for as many segments as the pieces make room for at start.
        dataModel.Data = savedPickups.Take(dataModel.Count * BytesPerPickup, ReservedPickups * BytesPerPickup);
        Span<SavedPickup> records = MemoryMarshal.Cast<byte, SavedPickup>(dataModel.Data.AsSpan());
        restRecords.CopyTo(records);
        saveBuffer.CopyTo(records[restRecords.Count..]);
    }

    /// <summary>Lays the saved segments out where they were. Of data that is cut short, the whole segments are used.</summary>
    public void ApplyDataModel(PickupsDataModel? dataModel)
    {
        if (dataModel is not { Data: not null, Count: > 0 })
            return;

        ReadOnlySpan<SavedPickup> stored = MemoryMarshal.Cast<byte, SavedPickup>(dataModel.Data.AsSpan());
        foreach (SavedPickup saved in stored[..Math.Min(dataModel.Count, stored.Length)])
        {
            if (!saved.IsPlausible)
                continue;

            Quaternion rotation = saved.Rotation.LengthSquared() > 0f ? Quaternion.Normalize(saved.Rotation) : Quaternion.Identity;
            SegmentPickup pickup = GetPickup();
            pickup.Place(saved.Position, rotation, saved.Length, saved.Radius, saved.Age, fieldManager.GetAgeColor(saved.Age));
            AddActive(pickup);
            SetResting(pickup);
        }
    }

    private void WritePiece(CutPiece piece)
    {
        int count = GetSegmentCount(piece.YieldShare);
        float length = GetSegmentLength(piece.Length, count);
        piece.GetAxis(out Vector3 start, out Vector3 end);
        for (int i = 0; i < count; i++)
            WriteRestingPickup(Vector3.Lerp(start, end, GetMiddleOf(i, count)), length, piece.GetSegmentRadius(i, count), piece.Age);
    }

    private void WriteTop(StalkHandle handle)
    {
        if (!field.IsFlopped(handle))
            return;

        GetTopSegments(handle, out int count, out float bottom, out float top);
        GetTaper(handle, out float baseRadius, out float radiusTaper);
        fieldManager.GetFloppedTopAxis(handle, out Vector3 hinge, out Vector3 tip);
        for (int i = 0; i < count; i++)
        {
            float along = GetMiddleOf(i, count);
            float radius = CutPiece.GetRadius(baseRadius, radiusTaper, float.Lerp(bottom, top, along));
            WriteRestingPickup(Vector3.Lerp(hinge, tip, along), GetSegmentLength(top - bottom, count), radius, field.GetStalk(handle).Age);
        }
    }

    private void WriteRestingPickup(Vector3 position, float length, float radius, float age) =>
        saveBuffer.Add(LayAtRest(position, length, radius, age));

    private SavedPickup LayAtRest(Vector3 position, float length, float radius, float age)
    {
        (Vector3 lyingPosition, Quaternion lyingRotation) = GetLyingPose(position, radius);
        return new SavedPickup(lyingPosition, lyingRotation, length, radius, age);
    }

    /// <summary>The <see cref="PickupsDataModel.FloatsPerPickup"/> floats of one segment, in the order the save file has them.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = sizeof(float))]
    private readonly record struct SavedPickup(Vector3 Position, Quaternion Rotation, float Length, float Radius, float Age)
    {
        /// <summary>False for NaN too. One wild number from a damaged save would bring the whole physics world down.</summary>
        public bool IsPlausible => Position.Length() < SavedPlace.Farthest && float.IsFinite(Rotation.LengthSquared())
            && Length is >= 0f and < LargestSavedSize && Radius is >= 0f and < LargestSavedSize && float.IsFinite(Age);
    }
}
