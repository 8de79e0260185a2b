/*
 * Feeds made-up key, mouse, pad and touch input to a started test host and checks what actions and
 * devices report once a frame has been stepped. Input given through the host waits for the next
 * step, while Tap and Run advance frames themselves. The constructor builds and enables one action
 * map and logs the callbacks of jump in a shared list, to which tests add their own words, so that
 * one comparison checks both what fired and in which order. xUnit makes a new instance for each
 * test, so neither log nor bindings carry over.
 */
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;

namespace Lusoveld.Tests.Input;

public sealed class InputActionTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the host is already started when
    /// the map is built and enabled.
    /// </summary>
    private readonly TestHost host = new TestHost().Start();
    private readonly List<string> heard = [];
    private readonly InputAsset asset = new("Test");
    private readonly InputAction jump;
    private readonly InputAction move;
    private readonly InputAction look;

    public InputActionTests()
    {
        var map = asset.AddMap("Player");
        jump = map.Add("Jump").Bind("<Keyboard>/space", "Desk").Bind("<Gamepad>/rightTrigger", "Pad");
        move = map.Add("Move", ActionKind.Value)
            .BindComposite("<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d", "Desk").Bind("<Gamepad>/leftStick", "Pad");
        look = map.Add("Look", ActionKind.Value).Bind("<Pointer>/delta", "Desk");
        map.Enable();
        jump.OnStarted += _ => heard.Add("started");
        jump.OnPerformed += _ => heard.Add("performed");
        jump.OnCanceled += _ => heard.Add("canceled");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Two_taps_within_one_frame_are_each_held_for_a_frame()
    {
        for (var i = 0; i < 2; i++)
        {
            host.Press(Key.Space);
            host.Release(Key.Space);
        }

        // The second step has to carry the first tap's release as well as the second press, or
        // WasPressed would not be true again; the last release is left for the third step.
        for (var i = 0; i < 2; i++)
        {
            host.Step();
            Assert.True(jump.IsPressed && jump.WasPressed && Inputs.Keyboard.WasPressed(Key.Space));
        }

        host.Step();
        Assert.False(jump.IsPressed || jump.WasPressed);
        Assert.Equal(["started", "performed", "canceled", "started", "performed", "canceled"], heard);
    }

    [Fact]
    public void A_click_lands_where_it_was_made_though_the_pointer_moved_on_in_the_same_frame()
    {
        host.PointAt(new Vector2(10f, 10f));
        host.Press(MouseButton.Left);
        host.Release(MouseButton.Left);
        host.PointAt(new Vector2(500f, 500f));

        // Input keeps its order: press at 10, release at 10 a frame later, and only then the move
        // to 500, which waits behind the release.
        host.Step();
        Assert.Equal((true, 10f), (Inputs.Mouse.Left.WasPressed, Inputs.Mouse.Position.X));
        host.Step();
        Assert.Equal((true, 10f), (Inputs.Mouse.Left.WasReleased, Inputs.Mouse.Position.X));
        host.Step();
        Assert.Equal(500f, Inputs.Mouse.Position.X);
    }

    [Fact]
    public void The_binding_pushed_furthest_gives_the_value_and_the_device()
    {
        var pad = host.PlugGamepad();
        pad.LeftStick = new Vector2(0.1f, 0f);
        host.Step();
        Assert.Null(move.ActiveControl);

        // A push of 0.1 counts as no input at all, and 0.525 reads as 0.5, so the value is
        // rescaled and not the raw travel.
        pad.LeftStick = new Vector2(0.525f, 0f);
        host.Step();
        Assert.Equal(0.5f, move.Vector.X, 0.001f);
        Assert.Same(pad, move.ActiveDevice);

        // The stick is still held at 0.5, but W and A together give a vector of length 1, about
        // 0.707 on each axis, and so win.
        host.Press(Key.W);
        host.Press(Key.A);
        host.Step();
        Assert.Equal(Vector2.Normalize(new Vector2(-1f, 1f)), move.Vector);
        Assert.IsType<Keyboard>(move.ActiveDevice);
    }

    [Fact]
    public void Mouse_motion_adds_up_within_a_frame_and_is_gone_in_the_next()
    {
        host.MoveMouse(new Vector2(3f, 1f));
        host.MoveMouse(new Vector2(4f, 1f));
        host.Step();
        Assert.Equal(new Vector2(7f, 2f), look.Vector);
        host.Step();
        Assert.Equal(Vector2.Zero, look.Vector);
    }

    [Fact]
    public void A_trembling_trigger_fires_once_and_lets_go_when_its_pad_is_unplugged()
    {
        var pad = host.PlugGamepad();
        Inputs.OnDeviceRemoved += _ => heard.Add("removed");
        // The dip from 0.55 to 0.45 must not count as letting go, or the last 0.55 would log a
        // second start.
        foreach (var travel in new[] { 0.3f, 0.55f, 0.45f, 0.55f })
        {
            pad.Press(GamepadButton.RightTrigger, travel);
            host.Step();
        }

        // No step follows, so Remove itself must cancel the held action, and do so before it
        // announces the removal.
        Inputs.Remove(pad);
        Assert.Equal(["started", "performed", "canceled", "removed"], heard);
    }

    [Fact]
    public void An_action_enabled_by_a_press_does_not_hear_that_press_and_a_failing_callback_stops_no_other()
    {
        var confirm = jump.Map.Add("Confirm").Bind("<Keyboard>/space", "Desk");
        confirm.OnPerformed += _ => heard.Add("confirmed");
        // The throwing callback is added ahead of the one that enables confirm, so confirm is
        // enabled only if the remaining callbacks still run after the exception.
        jump.OnPerformed += _ => throw new InvalidOperationException("broken");
        jump.OnPerformed += _ => confirm.Enable();

        host.Tap(Key.Space);
        Assert.DoesNotContain("confirmed", heard);
        host.Tap(Key.Space);
        Assert.Contains("confirmed", heard);
        Assert.Contains("broken", host.Problems[0]);
    }

    [Fact]
    public void Rebinding_takes_the_first_fitting_button_and_survives_as_json()
    {
        StartRebinding();
        // The click is outside the accepted paths and Tab is excluded, so J is the first match;
        // the run of 0.2 s then outlasts the match wait of 0.1 s.
        host.Tap(MouseButton.Left);
        host.Tap(Key.Tab);
        host.Tap(Key.J);
        host.Run(0.2f);
        Assert.Equal(["rebound"], heard);

        var json = asset.SaveOverrides();
        // The id remains the default path while path holds the override, which lets the entry find
        // its binding again after the overrides are removed.
        Assert.Equal("""{"bindings":[{"action":"Player/Jump","id":"<Keyboard>/space","path":"<Keyboard>/j","interactions":"","processors":""}]}""", json);
        asset.RemoveOverrides();
        Assert.Equal("Space", jump.Bindings[0].DisplayText);
        asset.LoadOverrides(json);
        host.Tap(Key.Space);
        host.Tap(Key.J);
        // Both keys were tapped, so a single entry shows that J replaced Space instead of joining
        // it.
        Assert.Single(heard, "performed");
    }

    [Fact]
    public void Rebinding_gives_up_on_the_cancelling_key_and_after_its_timeout()
    {
        StartRebinding();
        host.Tap(Key.Escape);
        StartRebinding();
        // Just past the timeout of 5 s, so the J that follows finds no rebinding to complete.
        host.Run(5.1f);
        host.Tap(Key.J);
        host.Run(0.2f);
        Assert.Equal(["gave up", "gave up"], heard);
        Assert.Null(jump.Bindings[0].OverridePath);
    }

    [Theory]
    [InlineData("{\"bindings\":[{\"action\":")]
    [InlineData("null")]
    [InlineData("""{"bindings":[null,{},{"action":"Player/Gone","id":"x","path":"y"}]}""")]
    public void Damaged_overrides_leave_the_default_bindings(string json)
    {
        // Loading must neither throw nor touch a binding, whether the text is cut short, is a bare
        // null, or lists empty entries and an unknown action.
        asset.LoadOverrides(json);
        host.Tap(Key.Space);
        Assert.Contains("performed", heard);
    }

    [Fact]
    public void A_finger_that_lifts_within_its_first_frame_begins_in_one_frame_and_ends_in_the_next()
    {
        host.Finger(7, Vector2.One, TouchPhase.Began);
        host.Finger(7, Vector2.One, TouchPhase.Ended);
        foreach (var phases in new TouchPhase[][] { [TouchPhase.Began], [TouchPhase.Ended], [] })
        {
            host.Step();
            Assert.Equal(phases, Inputs.Touchscreen.Touches.ToArray().Select(touch => touch.Phase));
        }
    }

    [Fact]
    public void A_busy_frame_of_input_allocates_nothing()
    {
        var pad = host.PlugGamepad();
        host.Finger(1, Vector2.Zero, TouchPhase.Began);
        // Calls Inputs.Update directly, so that the host's own work in a step is not measured; the
        // values change with i to keep every device busy.
        long Frame(int i)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Press(Key.W);
            host.Release(Key.W);
            host.MoveMouse(new Vector2(i));
            host.Finger(1, new Vector2(i), TouchPhase.Held);
            pad.LeftStick = new Vector2(i / 20f, 0f);
            Inputs.Update();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // ToList makes all twenty frames run before Skip drops the first five as warm-up; without
        // it, LINQ may pass over those calls altogether.
        Assert.Equal(0, Enumerable.Range(0, 20).Select(Frame).ToList().Skip(5).Sum());
    }

    /// <summary>
    /// Listens for both outcomes before starting, so each attempt leaves its one word in the log.
    /// </summary>
    private void StartRebinding()
    {
        var rebinding = new Rebinding(jump.Bindings[0])
        {
            AcceptedPaths = ["<Keyboard>"],
            ExcludedPaths = ["<Keyboard>/tab"],
            CancelPath = "<Keyboard>/escape",
            Timeout = 5f,
            MatchWait = 0.1f,
        };
        rebinding.OnCompleted += () => heard.Add("rebound");
        rebinding.OnCanceled += () => heard.Add("gave up");
        rebinding.Start();
    }
}
