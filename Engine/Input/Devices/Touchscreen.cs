using System.Runtime.InteropServices;

namespace Lusoveld.Engine.Input;

/// <summary>The fingers on the screen. Each is seen as begun for one frame and as lifted in a later one, however quick it was.</summary>
public sealed class Touchscreen : PointerDevice
{
    private const float TapSeconds = 0.2f;
    private const float TapPixels = 5f;

    private readonly List<Touch> touches = new(10);
    private readonly List<Touch> reports = new(32);
    private readonly InputControl tap;

    // The primary finger is the one that came down on an empty screen: it alone drives the delta and the tap.
    private Touch? primary;
    private double primaryDownTime;

    internal Touchscreen() : base("Touchscreen") => tap = AddButton("primaryTouch/tap", "Tap");

    /// <summary>This frame's fingers, in the order in which they came down.</summary>
    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    protected internal override void Poll()
    {
        AgeTouches();
        var waiting = 0;
        for (var i = 0; i < reports.Count; i++)
        {
            if (!TryApply(reports[i]))
                reports[waiting++] = reports[i];
        }

        reports.RemoveRange(waiting, reports.Count - waiting);
        base.Poll();
    }

    internal void Report(Touch touch) => reports.Add(touch);

    private void AgeTouches()
    {
        for (var i = touches.Count - 1; i >= 0; i--)
        {
            if (touches[i].IsLifted)
                touches.RemoveAt(i);
            else
                touches[i] = touches[i] with { Phase = TouchPhase.Held };
        }
    }

    /// <summary>False when the report has to wait, because its finger came down or lifted in this very frame.</summary>
    private bool TryApply(Touch report)
    {
        var index = IndexOf(report.Id);
        if (index < 0)
        {
            if (report.Phase == TouchPhase.Began)
                Begin(report);
            return true;
        }

        if (touches[index].Phase != TouchPhase.Held)
            return false;

        if (primary is { } start && start.Id == report.Id)
            FollowPrimary(start, touches[index], report);
        touches[index] = report;
        return true;
    }

    private void Begin(Touch touch)
    {
        if (touches.Count == 0)
            (primary, primaryDownTime) = (touch, Clock.RealTime);
        touches.Add(touch);
    }

    private void FollowPrimary(Touch start, Touch before, Touch now)
    {
        PendingMotion += now.Position - before.Position;
        if (now.IsLifted)
            primary = null;

        var wasBrief = Clock.RealTime - primaryDownTime <= TapSeconds && Vector2.Distance(start.Position, now.Position) <= TapPixels;
        if (now.Phase == TouchPhase.Ended && wasBrief)
        {
            Queue(tap, isDown: true);
            Queue(tap, isDown: false);
        }
    }

    private int IndexOf(int id)
    {
        var index = touches.Count - 1;
        while (index >= 0 && touches[index].Id != id)
            index--;
        return index;
    }
}
