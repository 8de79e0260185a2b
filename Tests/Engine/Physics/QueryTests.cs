/*
 * Checks the static queries of PhysicsWorld against scenes whose answers can be worked out by
 * hand: rays, overlaps, touch tests and the way out of a prop. The host is started but never
 * stepped here, so a changed pose, layer, trigger flag or switch has to show in the very next
 * query. The last two tests cover room reserved on a layer, which must save allocations without
 * changing what searches find or in which order.
 */
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Physics;
using static Lusoveld.Tests.Physics.PhysicsYard;

namespace Lusoveld.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Rays_meet_the_ground_where_the_grid_has_it_and_never_from_below()
    {
        var ground = AddGround((x, z) => MathF.Sin(0.7f * x) + MathF.Cos(0.5f * z));
        for (var i = 0; i < 100; i++)
        {
            // The ground stays between -2 and 2, so these origins are above it. Even the flattest
            // ray, 15 degrees down, meets the lowest ground after 5 / sin 15° = 19.3 m, well
            // within its 50.
            var (origin, direction) = (new Vector3(i * 0.37f - 20f, 3f, i * 0.11f), Quaternion.Euler(15f + i * 0.75f, i * 47f, 0f) * Vector3.Forward);

            Assert.True(PhysicsWorld.CastRay(origin, direction, 50f, LayerMask.All, out var hit));

            var reached = origin + direction * hit.Distance;
            Assert.True(hit.Collider.IsTerrain);
            Assert.Equal(ground.HeightAt(reached.X, reached.Z), reached.Y, 0.002f);
            // The same ray cut 1 cm short finds nothing, so the hit was the first meeting and the
            // length limit holds.
            Assert.False(PhysicsWorld.CastRay(origin, direction, hit.Distance - 0.01f, LayerMask.All, out _));
        }

        Assert.True(PhysicsWorld.CastRay(new Vector3(3f, 1000f, 4f), Vector3.Down, 2000f, LayerMask.All, out var fromAbove));
        // Compared without tolerance: a ray straight down must give the grid's own height, not one
        // rounded by the 1,000 m it came.
        Assert.Equal(ground.HeightAt(3f, 4f), fromAbove.Point.Y);
        // From -9, below the lowest ground, a ray upwards would cross the surface and still must
        // not hit it.
        Assert.False(PhysicsWorld.CastRay(new Vector3(3f, -9f, 4f), Vector3.Up, 20f, LayerMask.All, out _));
        Assert.False(PhysicsWorld.CastRay(new Vector3(3f, -9f, 4f), Vector3.Down, 20f, LayerMask.All, out _));
        // The grid ends at x = 60.
        Assert.False(PhysicsWorld.CastRay(new Vector3(70f, 9f, 4f), Vector3.Down, 20f, LayerMask.All, out _));
    }

    [Theory]
    [InlineData("lying on the box with its underside 5 cm in", 1.5f, 1.05f, 2.5f, 1.05f, 0f, 0.05f)]
    [InlineData("standing against the box's side, 4 cm in", 3.06f, 0.3f, 3.06f, 0.7f, 0.04f, 0f)]
    [InlineData("lying half in the ground beside the box", -3f, 0.05f, -2f, 0.05f, 0f, 0f)]
    public void A_capsule_in_a_prop_is_taken_the_shortest_way_out_of_it_but_not_out_of_the_ground(
        string lie, float bottomX, float bottomY, float topX, float topY, float outX, float outY)
    {
        const float radius = 0.1f;
        AddGround((_, _) => 0f);
        // The box spans x from 1 to 3 and y from 0 to 1. A capsule of radius 0.1 lying at y = 1.05
        // reaches down to 0.95 and needs 0.05 up; one standing at x = 3.06 reaches in to 2.96 and
        // needs 0.04 sideways.
        AddBox(new Vector3(2f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        var (bottom, top) = (new Vector3(bottomX, bottomY, 0f), new Vector3(topX, topY, 0f));

        // All layers are asked for, so the ground is among the candidates. The third case is sunk
        // in it and still gets no push.
        var move = PhysicsWorld.FindWayOut(bottom, top, radius, LayerMask.All);

        Assert.Equal(outX, move.X, 0.002f);
        Assert.Equal(outY, move.Y, 0.002f);
        Assert.Equal(0f, move.Z, 0.002f);
        // The slightly smaller radius lets the moved capsule touch the surface. Only the props'
        // layer is tested, because the third case stays in the ground.
        Assert.All(new[] { bottom, (bottom + top) / 2f, top }, point =>
            Assert.False(PhysicsWorld.TouchesSphere(point + move, radius * 0.99f, LayerMask.Of(0)), lie));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("hull")]
    public void Every_shape_is_hit_from_outside_only_and_is_solid_inside(string shape)
    {
        Collider collider = shape switch
        {
            "box" => AddBox(Vector3.Zero, new Vector3(2f)),
            "sphere" => new Node(shape).Add(new SphereCollider { Radius = 1f }),
            "capsule" => new Node(shape).Add(new CapsuleCollider { Radius = 1f, Height = 5f }),
            _ => AddRock(Vector3.Zero, Vector3.One),
        };
        // Posed after the collider was added, so the queries must use the new pose. The turn lays
        // the capsule along x, where half its height of 5 puts its end at 82.5: 7.5 m from the ray
        // that starts at 90, against 9 m for the other shapes.
        collider.Node.SetPose(new Vector3(80f, 0f, 0f), Quaternion.Euler(0f, 0f, 90f));

        Assert.True(PhysicsWorld.CastRay(new Vector3(80f, 1000f, 0f), Vector3.Down, 2000f, 1, out var hit));
        // The tolerance leaves room for the rock, a hull of flat faces that only approximates a
        // sphere.
        Assert.Equal(1f, hit.Point.Y, 0.05f);
        Assert.InRange(hit.Normal.Y, 0.95f, 1.001f);
        Assert.True(PhysicsWorld.CastRay(new Vector3(90f, 0f, 0f), Vector3.Left, 20f, 1, out hit));
        Assert.Equal(shape == "capsule" ? 7.5f : 9f, hit.Distance, 0.05f);
        // Starts inside the shape, and the far side must not count as a hit on the way out.
        Assert.False(PhysicsWorld.CastRay(new Vector3(80f, 0.5f, 0f), Vector3.Down, 5f, 1, out _));
        Assert.False(PhysicsWorld.CastRay(new Vector3(80f, 1.1f, 0f), Vector3.Up, 5f, 1, out _));

        // This capsule lies wholly inside and meets no surface, so touching has to mean solid
        // overlap.
        Assert.True(PhysicsWorld.TouchesCapsule(new Vector3(80f, -0.2f, 0f), new Vector3(80f, 0.2f, 0f), 0.1f, 1));
        // The size is a half extent: at 1.4 the box reaches down to 0.9 and touches the shape's
        // top at 1, at 1.55 only to 1.05.
        Assert.True(PhysicsWorld.TouchesBox(new Vector3(80f, 1.4f, 0f), new Vector3(0.5f), 1));
        Assert.False(PhysicsWorld.TouchesBox(new Vector3(80f, 1.55f, 0f), new Vector3(0.5f), 1));
    }

    [Fact]
    public void Queries_heed_layers_triggers_and_switches_at_once()
    {
        AddGround((_, _) => 0f);
        var (low, high) = (AddBox(Vector3.Up * 2f, Vector3.One), AddBox(Vector3.Up * 5f, Vector3.One));
        var sky = Vector3.Up * 9f;

        Assert.Same(high, Nearest(LayerMask.All));
        Assert.Null(Nearest(LayerMask.None));
        Assert.Equal(3, PhysicsWorld.CastRayAll(sky, Vector3.Down, 20f, LayerMask.All, new RayHit[8]));
        // The sphere reaches from -0.1 to 6.1 and so meets both boxes and the ground, but the
        // array holds two. The count stops at its length.
        Assert.Equal(2, PhysicsWorld.OverlapSphere(Vector3.Up * 3f, 3.1f, LayerMask.All, new Collider[2]));

        high.IsTrigger = true;
        Assert.Same(low, Nearest(LayerMask.All));
        Assert.Same(high, Nearest(LayerMask.All, includeTriggers: true));

        low.Node.Layer = 10;
        // Mask 1 now finds nothing: the high box is a trigger, the low one is on layer 10 and the
        // ground is on layer 3.
        Assert.Null(Nearest(1));
        Assert.Same(low, Nearest(1 << 10));

        low.Node.SetActive(false);
        Assert.True(Nearest(LayerMask.All)!.IsTerrain);

        Collider? Nearest(LayerMask layers, bool includeTriggers = false) =>
            PhysicsWorld.CastRay(sky, Vector3.Down, 20f, layers, out var hit, includeTriggers) ? hit.Collider : null;
    }

    [Fact]
    public void A_layer_given_room_takes_its_colliders_without_allocating_and_holds_nothing_else()
    {
        const int Layer = 7;
        const int Count = 3000;
        PhysicsWorld.ReserveColliders(Layer, Count);
        // The closing ToList makes the boxes now. Left lazy, they would be made inside the
        // measured loop and their memory counted.
        var segments = Enumerable.Range(0, Count).Select(i =>
        {
            var box = AddBox(new Vector3(i % 60, 0.5f, i / 60), new Vector3(0.3f, 0.3f, 0.6f));
            box.Node.Layer = Layer;
            // Switched off until the loop below, which brings them into the layer one at a time.
            box.Node.SetActive(false);
            return box;
        }).ToList();
        // The first third runs every path once, so that what the runtime itself allocates on a first call is not counted. The rest
        // takes the tree past 1,024 and 2,048 entries, where a tree without room doubles its arrays: hundreds of kilobytes each time.
        const int WarmedUp = Count / 3;
        var before = 0L;
        for (var i = 0; i < Count; i++)
        {
            if (i == WarmedUp) before = GC.GetAllocatedBytesForCurrentThread();
            segments[i].Node.SetActive(true);
            // Searching after each switch makes the layer take in that one box, instead of all of
            // them together at the end.
            PhysicsWorld.TouchesSphere(segments[i].Node.Position, 0.1f, 1 << Layer);
        }

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 * 1024);
        Assert.Equal(Count, FoundInField());

        // Room asked for on a layer in use leaves the layer as it is.
        PhysicsWorld.ReserveColliders(Layer, 2 * Count);
        Assert.Equal(Count, FoundInField());

        // From the middle of this sphere the farthest box is about 91 m away, so all are within
        // reach. The array has room for twice the count, so entries left by the reservation would
        // show as extra finds.
        static int FoundInField() => PhysicsWorld.OverlapSphere(new Vector3(64f, 0f, 64f), 120f, LayerMask.All, new Collider[2 * Count]);
    }

    [Fact]
    public void Room_made_on_one_layer_leaves_the_order_in_which_searches_meet_another_layers_colliders()
    {
        // The run without a reservation comes first, so the other cannot affect it. Both rows
        // stand in the same world, and the layer mask keeps them apart.
        Assert.Equal(Order(layer: 0, reserves: false), Order(layer: 1, reserves: true));

        // A row of boxes, two of which move before the first search takes them in.
        static string Order(int layer, bool reserves)
        {
            var boxes = Enumerable.Range(0, 6).Select(i => AddBox(new Vector3(i, 0f, 0f), new Vector3(0.5f))).ToList();
            boxes.ForEach(box => box.Node.Layer = layer);
            // Comes after the boxes exist but before any search, while they still wait to be taken
            // in.
            if (reserves) PhysicsWorld.ReserveColliders(7, 100);
            boxes[0].Node.Position = new Vector3(0f, 0f, 3f);
            boxes[2].Node.Position = new Vector3(2f, 0f, 3f);

            var found = new Collider[boxes.Count];
            var count = PhysicsWorld.OverlapSphere(new Vector3(2.5f, 0f, 1f), 10f, 1 << layer, found);
            // Indices in order of creation make the two runs comparable, although their boxes are
            // different objects.
            return string.Join(",", found[..count].Select(collider => boxes.IndexOf((BoxCollider)collider)));
        }
    }
}
