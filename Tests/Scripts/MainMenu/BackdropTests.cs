/*
 * Tests the bamboo backdrop of the main menu, where a katana cuts stalks that later grow back.
 * Most tests open a menu visit, adjust the backdrop's settings and let the host run while counting
 * the cuts that the field manager reports. Perform replaces the backdrop's own sequences with
 * given strokes, to make the outcome predictable. The zig-zag test needs no menu and examines the
 * built strokes directly.
 */
using Lusoveld.Bamboo;
using Lusoveld.MainMenu.Backdrop;

namespace Lusoveld.Tests.MainMenu;

public sealed class BackdropTests
{
    /// <summary>
    /// Zero stands for a straight stroke; the other values are two turns, one in each direction.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(-2f)]
    public void A_stroke_fells_what_it_reaches_in_the_order_it_meets_it_and_all_of_it_grows_back(float spins)
    {
        const float reach = 2.5f;
        using var visit = new MenuVisit();
        var backdrop = visit.Menu.backdrop!;
        var (manager, center) = (backdrop.bambooFieldManager!, new Vector3(-6f, 1f, 6f));
        var field = manager.Field!;
        var stroke = spins == 0f
            ? MenuStroke.Line(center - Vector3.Right * 9f, center + Vector3.Right * 9f, reach, speed: 20f)
            : new MenuStroke { Kind = EMenuStroke.Spin, Start = center, Reach = reach, Duration = 1f, Rotations = spins };
        var cut = Perform(visit, MenuStroke.Line(center, center, reach, speed: 1f), stroke);

        Vector3 Offset(StalkHandle handle) => (field.GetStalk(handle).Position - center).Flat;
        // Measures how far a stalk lies outside the struck area, negative when inside. On the
        // straight stroke an offset of x 3 and z 2 gives max(2 - 2.5, 3 - 9) = -0.5, so the stalk
        // must be cut.
        float Beyond(Vector3 offset) => spins == 0f ? MathF.Max(MathF.Abs(offset.Z) - reach, MathF.Abs(offset.X) - 9f) : offset.Length() - reach;
        Assert.True(cut.Count >= 4);
        // Stalks within 0.3 of the border are left out, as they may go either way.
        var clearCases = field.Handles.Where(handle => MathF.Abs(Beyond(Offset(handle))) > 0.3f);
        Assert.All(clearCases, handle => Assert.Equal(Beyond(Offset(handle)) < 0f, cut.Contains(handle)));

        // Gives the place along the stroke: x for the line, and for a spin the angle turned since
        // the first stalk cut. With negative spins, a stalk at 90 degrees less yaw than the first
        // counts as 90, not 270.
        float Order(StalkHandle handle) =>
            spins == 0f ? Offset(handle).X : Scalar.Wrap(MathF.Sign(spins) * (Offset(handle).Yaw - Offset(cut[0]).Yaw), 360f);
        Assert.All(cut.Zip(cut.Skip(1)), pair => Assert.True(Order(pair.First) < Order(pair.Second) + 0.3f));

        visit.Host.FrameTime = 0.05f;
        visit.Host.RunUntil(() => !cut.Exists(field.IsCut) && backdrop.cutPieceManager!.PhysicsBodyCount == 0);
        Assert.Empty(visit.Host.Problems);
    }

    [Fact]
    public void While_too_much_lies_cut_the_katana_only_roams()
    {
        using var visit = new MenuVisit();
        var (manager, settings) = (visit.Menu.backdrop!.bambooFieldManager!, visit.Menu.backdrop.settings!);
        var (field, cuts) = (manager.Field!, 0);
        (settings.maxCutShare, settings.regrowDelay, visit.Host.FrameTime) = (0f, new Vector2(15f), 0.05f);
        // The plane lies 1 above the stalk's foot. The cut is made before the counter is attached
        // and so is not counted.
        manager.TryCutStalk(field.Handles.First(), new Plane(Vector3.Up, -1f - field.GetStalk(field.Handles.First()).Position.Y));
        manager.OnStalkCut += _ => cuts++;

        visit.Host.Run(14f);
        Assert.Equal(0, cuts);
        visit.Host.RunUntil(() => cuts > 0);
    }

    [Fact]
    public void A_zig_zag_turns_about_and_changes_between_rising_and_falling_with_every_slash()
    {
        var stage = new MenuStage(Vector3.Zero, Vector3.Right, Vector3.Forward, new Vector3(16f, 4f, 10f));
        var counts = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            List<MenuStroke> strokes = [];
            // The range is given with its larger end first and must still yield each count from 3
            // to 5, which the 200 builds are there to show.
            new MenuZigZagSequence { slashes = (5, 3) }.Build(stage, strokes);
            counts.Add(strokes.Count);
            var ways = strokes.ConvertAll(stroke => stroke.End - stroke.Start);
            // Multiplying neighbouring directions gives a negative x and y exactly when both
            // change sign from one slash to the next.
            Assert.All(ways.Zip(ways.Skip(1), Vector3.Multiply), product => Assert.True(product is { X: < 0f, Y: < 0f }));
        }

        Assert.Equal([3, 4, 5], counts.Order());
    }

    [Fact]
    public void Twenty_idle_minutes_in_the_menu_leave_as_many_objects_and_no_more_memory()
    {
        using var visit = new MenuVisit();
        var cuts = 0;
        visit.Menu.backdrop!.bambooFieldManager!.OnStalkCut += _ => cuts++;
        visit.Host.FrameTime = 1f / 30f;
        visit.Host.Run(60f);
        // Measured after a first minute, so that what the menu creates while warming up does not
        // count as growth.
        var (nodes, bytes) = (CountNodes(), GC.GetTotalMemory(forceFullCollection: true));

        for (var minute = 1; minute < 20; minute++)
        {
            visit.Host.Run(60f);
            Assert.Equal(nodes, CountNodes());
        }

        // Guards against a pass in which the backdrop simply did nothing.
        Assert.True(cuts > 100, $"{cuts} cuts");
        // Memory may shrink by any amount but may grow by no more than 512 KiB.
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - bytes, long.MinValue, 512 * 1024);
        Assert.Empty(visit.Host.Problems);

        static int Nodes(Node node) => 1 + node.Children.Sum(Nodes);
        // Distinct keeps the persistent scene from being counted twice if it is also among the
        // loaded ones.
        static int CountNodes() => Stage.Loaded.Append(Stage.Persistent).Distinct().Sum(scene => scene.Roots.Sum(Nodes));
    }

    private static List<StalkHandle> Perform(MenuVisit visit, params MenuStroke[] strokes)
    {
        var backdrop = visit.Menu.backdrop!;
        List<StalkHandle> cut = [];
        // The missing entry and the one of weight 0 must both be passed over, which leaves the
        // given strokes as the sole choice.
        backdrop.settings!.sequences = [null, new MenuSpinSequence { weight = 0f }, new OnceOnly(strokes)];
        backdrop.bambooFieldManager!.OnStalkCut += cut.Add;
        visit.Host.RunUntil(() => cut.Count > 0);
        // Long enough for the stroke to finish after its first cut: the line takes 18 / 20 = 0.9
        // seconds and a spin 1.
        visit.Host.Run(1.5f);
        return cut;
    }

    private sealed class OnceOnly(MenuStroke[] given) : MenuSlashSequence
    {
        public override void Build(in MenuStage stage, List<MenuStroke> strokes)
        {
            strokes.AddRange(given);
            // Takes itself out of the choice once built, so the strokes are performed a single
            // time and the stalks can grow back undisturbed.
            weight = 0f;
        }
    }
}
