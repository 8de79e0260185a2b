/*
 * Checks the order in which components are created, started, stepped and ended, and that changes
 * made in the middle of a walk do not upset it. CallSpy components write their lifecycle calls
 * into the shared list and can run a reaction inside a call, such as a throw or a move. The tests
 * step or quit the host and then compare the list, or read nodes and components directly. xUnit
 * makes a new instance for each test, so host and list start afresh.
 */
using Lusoveld.Engine.Hosting;

namespace Lusoveld.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_scene_is_created_whole_then_started_then_called_by_execution_order()
    {
        // The spy "a" is added before "early", whose order of -1 must still put it first. "built"
        // leads the list because the create calls wait until this builder has returned.
        Stage.Register("Level", _ =>
        {
            Spy("a");
            Spy("early", order: -1);
            calls.Add("built");
        });
        Stage.Open("Level");
        host.Step();

        Assert.Equal(
            "built early.create early.enable a.create a.enable early.start a.start early.frame a.frame early.after a.after",
            string.Join(' ', calls));
    }

    [Fact]
    public void A_held_scene_does_not_exist_until_activated_and_can_be_made_active_before_it_starts()
    {
        // Notes the active scene's address at the moment "a" starts, which is "Level" only if
        // SetActive ran before that start.
        Stage.Register("Level", _ => Spy("a").Reactions["start"] = () => calls.Add(Stage.Active.Address));
        var load = Stage.Load("Level", activate: false);
        host.Step(3);
        Assert.True(load.IsReady);
        Assert.Empty(calls);

        IEnumerator<Wait> Finish()
        {
            yield return Wait.For(load.Activate());
            Stage.SetActive(load.Scene);
        }

        Spy("loader").StartRoutine(Finish());
        host.Step();
        Assert.Contains("Level", calls);
    }

    [Fact]
    public void Quitting_comes_first_and_what_dies_together_exists_until_all_have_been_told()
    {
        var (first, second) = (Spy("a"), Spy("b"));
        // By now "a" has had its own destroy call, and it must still exist while "b" gets this
        // one.
        second.Reactions["destroy"] = () => calls.Add($"{first.Exists()}");
        host.Step();
        calls.Clear();
        host.Quit();

        Assert.Equal("a.quit b.quit a.disable b.disable a.destroy b.destroy True", string.Join(' ', calls));
        Assert.False(first.Exists());
    }

    [Fact]
    public void One_failing_component_is_logged_and_the_frame_goes_on()
    {
        // "a" comes before "b" in the frame, so b.frame is written only if the walk goes on after
        // the throw.
        Spy("a").Reactions["frame"] = () => throw new InvalidOperationException("broken");
        Spy("b");
        host.Step();

        Assert.Contains("b.frame", calls);
        Assert.Contains("broken", Assert.Single(host.Problems));
    }

    [Fact]
    public void A_pause_holds_game_time_waits_but_not_real_ones_and_stopping_reaches_nested_steps()
    {
        IEnumerator<Wait> After(Wait wait, string name)
        {
            yield return wait;
            calls.Add(name);
        }

        var owner = new Node("owner").Add<Idle>();
        owner.StartRoutine(After(Wait.Seconds(0.1f), "game"));
        owner.StartRoutine(After(Wait.RealSeconds(0.1f), "real"));
        var stopped = owner.StartRoutine(After(Wait.For(After(Wait.NextFrame, "inner")), "outer"));
        // Waits on the routine that is stopped below. A stop counts as an end, so "waiter" is
        // written, while "inner" and "outer" must not be.
        owner.StartRoutine(After(Wait.For(stopped), "waiter"));
        stopped.Stop();

        Clock.TimeScale = 0f;
        host.Run(1f);
        Assert.Equal(["waiter", "real"], calls);

        Clock.TimeScale = 1f;
        host.Run(0.2f);
        Assert.Equal("game", calls[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_child_that_leaves_its_place_on_being_enabled_does_not_cost_its_sibling_the_call(bool isDestroyed)
    {
        var parent = new Node("parent");
        parent.SetActive(false);
        var first = new Node("a", parent).Add(new CallSpy(calls, 0));
        new Node("b", parent).Add(new CallSpy(calls, 0));
        // Either reaction alters the parent's child list during the walk that enables it. With "a"
        // moved behind "b", a walk by plain index would find "a" again at index 1 and miss "b".
        first.Reactions["enable"] = isDestroyed ? first.Node.Destroy : first.Node.MoveToLast;
        parent.SetActive(true);

        Assert.Equal(["a.enable", "b.enable"], calls.Where(call => call.EndsWith(".enable", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_component_added_during_a_walk_of_its_node_is_left_to_the_next_walk_room_made_or_not(int reserved)
    {
        var node = new Node("n");
        // With 3 reserved there is already room for the spy, so a walk over live storage could run
        // into it; with 0 the room has to be made during the walk.
        node.ReserveComponents(reserved);
        var first = node.Add(new Idle());
        var walked = new List<Component>();
        foreach (var component in node.Components)
        {
            walked.Add(component);
            node.Add(new CallSpy(calls, 0));
        }

        first.Remove();
        var late = node.Add(new Idle());

        Assert.Equal([first], walked);
        Assert.Equal(2, node.Components.Length);
        Assert.IsType<CallSpy>(node.Components[0]);
        Assert.Same(late, node.Components[^1]);
        Assert.Same(late, node.Get<Idle>());
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose()
    {
        var parent = new Node("parent") { Position = new(1f, 2f, 3f), Rotation = Quaternion.Euler(20f, 70f, 5f), LocalScale = new(2f) };
        var child = new Node("child") { Position = new(-4f, 0f, 9f) };
        child.SetParent(parent);

        Assert.True(Vector3.Distance(child.Position, new(-4f, 0f, 9f)) < 1e-4f);
        Assert.True(Vector3.Distance(child.Forward, Vector3.Forward) < 1e-4f);
        // The parent's scale is 2, so the child's local scale has to become 0.5 to keep this at
        // one.
        Assert.Equal(Vector3.One, child.WorldScale);
    }

    private CallSpy Spy(string name, int order = 0) => new Node(name).Add(new CallSpy(calls, order));

    private sealed class Idle : Component;

    private sealed class CallSpy(List<string> calls, int order) : Component
    {
        /// <summary>
        /// Keyed by the bare call, such as "start", without the node's name; a missing key means no
        /// reaction.
        /// </summary>
        public Dictionary<string, Action> Reactions { get; } = [];

        protected override int ExecutionOrder => order;

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnFrame() => Note("frame");

        protected override void OnAfterFrame() => Note("after");

        protected override void OnAppQuit() => Note("quit");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string call)
        {
            // Written before the reaction runs, so the entry stays even if that throws, and
            // whatever the reaction adds comes after it.
            calls.Add($"{Name}.{call}");
            Reactions.GetValueOrDefault(call)?.Invoke();
        }
    }
}
