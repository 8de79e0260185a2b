/*
 * Checks the life of the segments that lie on the ground: restoring them from a save, claiming,
 * kicking and taking them, drawing them in instances and making them solid near the player. Most
 * tests start a CuttingYard whose state is filled in before it starts, often with a record made by
 * Lying. The grid and mesh tests work on those parts directly, without a yard.
 */
using System.Runtime.InteropServices;
using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;
using Lusoveld.CutPieces;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.Tests.Katana;

namespace Lusoveld.Tests.CutPieces;

public class SegmentPickupTests
{
    /// <summary>A save's record of segments lying at the given places.</summary>
    internal static PickupsDataModel Lying(IEnumerable<Vector3> places)
    {
        // Ten floats a segment: position, rotation as a quaternion, length, radius and a last
        // value that the save test tells segments apart by. The rotation is a quarter turn about
        // X, which lays the segment's long axis flat.
        float[] floats = [.. places.SelectMany(place => new[] { place.X, place.Y, place.Z, 0.7071f, 0f, 0f, 0.7071f, 0.5f, 0.04f, 0.3f })];
        var data = new SavedBytes(MemoryMarshal.AsBytes(floats.AsSpan()).ToArray());
        return new PickupsDataModel { Count = floats.Length / PickupsDataModel.FloatsPerPickup, Data = data };
    }

    [Fact]
    public void Resting_segments_are_drawn_and_found_until_they_are_claimed_kicked_or_taken()
    {
        Vector3[] places = [.. Enumerable.Range(0, 40).Select(i => new Vector3(i * 0.1f, 0.04f, 5f)), new(400f, 0f, 0f)];
        using var yard = new CuttingYard([], yard => yard.State.Pickups = Lying(places));
        CutPieceManager pieces = yard.Pieces;
        (SegmentPickup claimed, SegmentPickup kicked) = (pieces.ActivePickups[3], pieces.ActivePickups[20]);

        Assert.True(pieces.TryClaimPickup(claimed));
        Assert.False(pieces.TryClaimPickup(claimed) || pieces.TryKickPickup(claimed, Vector3.Up, Vector3.Zero));
        Assert.True(pieces.TryKickPickup(kicked, Vector3.Up * 3f, Vector3.Zero));
        // The circle around x = 2 holds all forty of the row, less the claimed one. The kicked one
        // still counts, and a radius of zero finds nothing.
        Assert.Equal((39, 0), (pieces.CountPickupsInCircle(places[20], 3f), pieces.CountPickupsInCircle(places[20], 0f)));
        List<Vector3> taken = [];
        Assert.Equal(1, pieces.TakePickupsInCircle(places[40], 1f, taken));
        Assert.Equal([places[40]], taken);

        yard.Host.Step(10);
        Assert.True(kicked.Node.Position.Y > 0.2f);
        // The claimed and the taken segment are gone, and the kicked one is in flight, so none of
        // the three is drawn at its old place.
        Assert.Equal(places.Except([places[3], places[20], places[40]]), DrawnInstances().OrderBy(place => place.X));
        yard.Settle();
        // Of 41 segments two are gone for good; the kicked one is drawn with the others again once
        // it rests.
        Assert.Equal(39, DrawnInstances().Count);
    }

    [Fact]
    public void Whatever_is_falling_hanging_or_carried_is_saved_as_segments_lying_on_the_ground()
    {
        using var yard = new CuttingYard([1f, 0.2f], yard =>
            (yard.FieldSettings.snapSettings, yard.State.Pickups) = (new StalkSnapSettings(), Lying([new Vector3(9f, 2f, 9f)])));
        yard.Forest.SetWalkableStumpHeight(0.5f);
        yard.Pieces.TryClaimPickup(yard.Pieces.ActivePickups[0]);
        yard.Strike(0, 0.3f);
        yard.Strike(1, 0.3f);
        yard.Host.Run(0.8f);
        var state = new GameDataModel();
        yard.Pieces.ContributeToGameState(state);

        float[][] saved = [.. MemoryMarshal.Cast<byte, float>(state.Pickups.Data!.AsSpan()).ToArray().Chunk(PickupsDataModel.FloatsPerPickup)];
        // The claimed segment, then those from the two struck stalks. Distinct keeps the order of
        // first sight, so the next check also fixes the order in which they are saved.
        Assert.Equal(1 + 6 + 2, state.Pickups.Count);
        Assert.Equal([0.3f, 1f, 0.2f], saved.Select(floats => floats[9]).Distinct());
        Assert.All(saved, floats =>
        {
            // The height equals the radius, so the segment touches ground at zero. The claimed
            // one, placed at a height of 2, must come down too.
            Assert.Equal(floats[8], floats[1], 3);
            Assert.Equal(0f, (new Quaternion(floats[3], floats[4], floats[5], floats[6]) * Vector3.Up).Y, 3);
        });
    }

    [Fact]
    public void A_save_cut_short_restores_its_whole_segments()
    {
        // A segment takes 40 bytes, so these 93 hold two whole ones and a rest of 13, whatever
        // Count says. Their rotations are all zeros, which is no rotation, and must come back as
        // identity.
        var damaged = new PickupsDataModel { Count = 5, Data = new SavedBytes(new byte[2 * 40 + 13]) };
        using var yard = new CuttingYard([], yard => yard.State.Pickups = damaged);

        Assert.Equal([Quaternion.Identity, Quaternion.Identity], yard.Pieces.ActivePickups.Select(pickup => pickup.Node.Rotation));
    }

    [Fact]
    public void Segments_turn_solid_near_the_player_a_few_each_frame_and_stay_so_within_the_margin()
    {
        using var host = new TestHost().Start();
        var grid = new PickupGrid(Vector3.Zero, 100f, 100f, 4f, startsPhysical: false);
        (Node root, Mesh mesh) = (new Node("Segments"), SegmentPickupMesh.Create());
        SegmentPickup[] pickups = [.. Enumerable.Range(0, 100).Select(_ => SegmentPickup.Create(root, mesh, new CutPieceSettings(), 0))];
        foreach (SegmentPickup pickup in pickups)
        {
            pickup.Place(new Vector3(50f, 0f, 50f), Quaternion.Identity, 0.5f, 0.04f, 0f, Color.White);
            pickup.SetResting();
            grid.Add(pickup);
        }

        // The segments are 16, 13, 13, 16, 19 and 19 metres away in turn. At most 64 change in one
        // update, so 100 need two, going on and going off. At 16 metres they stay off on the way
        // in but stay solid on the way back. Each step builds on the last, so the order of
        // positions matters.
        Assert.Equal([0, 64, 100, 100, 36, 0], new[] { 34f, 37f, 37f, 34f, 31f, 31f }.Select(playerX =>
        {
            grid.UpdatePhysics(new Vector3(playerX, 0f, 50f), 12f, 16f, 64);
            return pickups.Count(pickup => pickup.IsPhysical);
        }));
    }

    [Fact]
    public void Every_face_of_a_segment_looks_outward()
    {
        Mesh mesh = SegmentPickupMesh.Create();
        Vector3[] points = mesh.Positions.ToArray();
        int[] indices = [.. mesh.GetTriangles(0), .. mesh.GetTriangles(1)];
        Assert.Equal(64 * 3, indices.Length);
        // The cross product of two edges is the face's normal. The mesh surrounds its own origin,
        // so a normal that points the same way as a corner points outward.
        Assert.All(indices.Chunk(3), t => Assert.True(Vector3.Dot(Vector3.Cross(points[t[1]] - points[t[0]], points[t[2]] - points[t[0]]),
            points[t[0]]) > 0f));
    }

    private static List<Vector3> DrawnInstances() =>
    [
        .. Graphics.Submitted.ToArray()
            .Where(draw => draw.Submesh == 0 && draw.Overrides?.GetBuffer(PieceShader.Instances) is not null)
            .SelectMany(draw => draw.Overrides!.GetBuffer(PieceShader.Instances)!.GetData<SegmentPickupRenderer.InstanceData>()[..draw.InstanceCount].ToArray())
            .Select(instance => instance.PositionLength.AsVector3()),
    ];
}
