namespace Lusoveld.Engine.Input;

/// <summary>The mouse. While the cursor is locked its motion is in raw counts and its position means nothing.</summary>
public sealed class Mouse : PointerDevice
{
    private readonly InputControl[] buttons;
    private readonly InputControl position;
    private readonly InputControl scroll;
    private Vector2 pendingScroll;

    internal Mouse() : base("Mouse")
    {
        buttons =
        [
            AddButton("leftButton", "LMB"), AddButton("middleButton", "MMB"), AddButton("rightButton", "RMB"),
            AddButton("backButton", "Mouse 4"), AddButton("forwardButton", "Mouse 5"),
        ];
        position = AddVector("position", "Pointer");
        scroll = AddVector("scroll", "Wheel");
    }

    /// <summary>Pixels from the screen's bottom-left corner.</summary>
    public Vector2 Position => position.Vector;

    /// <summary>Wheel notches turned since the last frame; y is positive away from the player.</summary>
    public Vector2 Scroll => scroll.Vector;

    public InputControl Left => buttons[(int)MouseButton.Left];

    protected internal override void Poll()
    {
        base.Poll();
        Write(scroll, pendingScroll);
        pendingScroll = Vector2.Zero;
    }

    // In a long frame the pointer may have moved on since a click: it stays put for a frame, so the click lands where it was made.
    internal override bool MustPostpone(InputControl control, Vector2 value) =>
        control == position ? Left.WasPressed || Left.WasReleased : base.MustPostpone(control, value);

    internal void Report(MouseButton button, bool isDown) => Queue(buttons[(int)button], isDown);

    internal void ReportPosition(Vector2 pixels) => Queue(position, pixels);

    internal void ReportMotion(Vector2 motion) => PendingMotion += motion;

    internal void ReportScroll(Vector2 notches) => pendingScroll += notches;
}
