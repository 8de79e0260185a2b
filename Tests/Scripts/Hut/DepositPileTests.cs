/*
 * Checks the pile of logs on its own, without a game around it: how it is stacked, how far it
 * reaches and how pieces fly onto it. The constructor gives each test an empty pile with plain
 * materials. The stored count drives both the logs drawn and the extent.
 */
using Lusoveld.CutPieces;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.Hut;

namespace Lusoveld.Tests.Hut;

public sealed class DepositPileTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();
    private readonly DepositPile pile;

    public DepositPileTests()
    {
        pile = new Node("Pile").Add<DepositPile>();
        pile.Initialize(new DepositSettings { pieceMaterial = new Material("Lit"), capMaterial = new Material("Lit") });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_pile_grows_from_the_bottom_middle_and_stops_when_full()
    {
        pile.SetStoredCount(13);
        host.Step();
        var draw = Graphics.Submitted[0];
        var logs = draw.Places!.Value.Records.GetData<SegmentPickupRenderer.InstanceData>()[..draw.InstanceCount].ToArray();
        // Positions are rounded to millimetres so they compare as whole numbers. Logs lie 90
        // apart, and the next layer rests in the gap between two of them, at 45 + 90 * 0.866 =
        // 123.
        Assert.Equal(
            [(-45, 45, 0), (45, 45, 0), (-45, 45, -594), (45, 45, -594), (0, 123, 0), (0, 123, -594)],
            logs.Select(log => Vector4.Round(log.PositionLength * 1000f)).Select(mm => ((int)mm.X, (int)mm.Y, (int)mm.Z)));

        pile.SetStoredCount(int.MaxValue);
        Assert.Equal(6486, pile.VisibleLogs);
    }

    [Fact]
    public void Its_extent_follows_the_visible_logs_and_its_greatest_extent_does_not()
    {
        Assert.Equal(0f, pile.GetExtent(Vector3.Zero, Vector3.Right));
        Assert.Equal(new Vector2(2.07f, 2.057f).Length(), pile.GetMaxExtent(Vector3.Zero), 0.001f);

        pile.SetStoredCount(int.MaxValue);
        Assert.Equal(2.07f, pile.GetExtent(Vector3.Zero, Vector3.Right), 0.001f);
        Assert.Equal(1.463f, pile.GetExtent(Vector3.Zero, Vector3.Forward), 0.001f);
        // A vertical direction has no horizontal part to measure along, so the result is 0.
        Assert.Equal(0f, pile.GetExtent(Vector3.Zero, Vector3.Up));
        // From 5 out, beyond the pile's reach of 2.07, neither direction meets it.
        Assert.Equal(0f, pile.GetExtent(Vector3.Right * 5f, Vector3.Right * 6f));
        Assert.Equal(0f, pile.GetExtent(Vector3.Right * 5f, new Vector3(5f, 0f, 1f)));
    }

    [Fact]
    public void Only_so_many_pieces_fly_at_once_and_only_unbooked_ones_announce_their_landing()
    {
        var landed = 0;
        pile.OnPieceLanded += () => landed++;
        // Count makes the launches as it goes. The first 32 succeed, and 8 of them, numbers 0, 4
        // and so on to 28, are booked, which leaves 24 to announce their landing.
        Assert.Equal(32, Enumerable.Range(0, 40).Count(piece => pile.TryLaunch(Vector3.Up, isBooked: piece % 4 == 0)));

        host.Run(0.4f);
        Assert.Equal((24, 0), (landed, pile.FlightCount));
    }
}
