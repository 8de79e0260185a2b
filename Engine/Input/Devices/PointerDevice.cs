namespace Lusoveld.Engine.Input;

/// <summary>A device that points at the screen; the layout "Pointer" in a path stands for all of them.</summary>
public abstract class PointerDevice : InputDevice
{
    private readonly InputControl delta;

    private protected PointerDevice(string layout) : base(layout) => delta = AddVector("delta", layout);

    /// <summary>Motion since the last frame, y upward.</summary>
    public Vector2 Delta => delta.Vector;

    private protected Vector2 PendingMotion { get; set; }

    protected internal override void Poll()
    {
        Write(delta, PendingMotion);
        PendingMotion = Vector2.Zero;
    }

    internal override bool HasLayout(ReadOnlySpan<char> name) =>
        base.HasLayout(name) || name.Equals("Pointer", StringComparison.OrdinalIgnoreCase);
}
