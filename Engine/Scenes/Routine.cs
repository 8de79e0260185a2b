/*
 * Drives nested step sequences from one wait to the next. Routines calls Advance, which asks
 * whether the current wait is over and, if so, has Step run the innermost sequence until it yields
 * a new wait or all are finished.
 */
namespace Lusoveld.Engine.Scenes;

/// <summary>A running sequence of steps and waits that belongs to a component.</summary>
public sealed class Routine : IPending
{
    private readonly Component owner;
    private readonly Stack<IEnumerator<Wait>> nesting = [];
    private Wait wait;
    private int waitFrame;
    private double deadline;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        nesting.Push(steps);
    }

    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame => wait.Kind == Wait.Kinds.EndOfFrame;

    /// <summary>
    /// Timed waits also need a later frame, so Seconds(0) still waits for one. EndOfFrame counts as
    /// over here, because Routines chooses the pass that resumes it.
    /// </summary>
    private bool IsWaitOver => wait.Kind switch
    {
        Wait.Kinds.NextFrame => Clock.Frame > waitFrame,
        Wait.Kinds.Seconds => Clock.Frame > waitFrame && Clock.PreciseTime >= deadline,
        Wait.Kinds.RealSeconds => Clock.Frame > waitFrame && Clock.PreciseUnscaledTime >= deadline,
        Wait.Kinds.Condition => ((Func<bool>)wait.Target!)(),
        Wait.Kinds.Pending => wait.Target is not IPending { IsDone: false },
        _ => true,
    };

    /// <summary>Ends it where it stands, nested steps included; nothing after its current wait runs.</summary>
    public void Stop() => IsDone = true;

    /// <summary>Runs on to the next wait that is not already over.</summary>
    internal void Advance(bool isFirstRun = false)
    {
        try
        {
            if (owner.IsDestroyed) Stop();
            if (IsDone || !(isFirstRun || IsWaitOver)) return;
            // A condition that already holds costs no frame, but an end-of-frame wait must break
            // the loop or it would run straight through.
            do Step();
            while (!IsDone && !WaitsForEndOfFrame && IsWaitOver);
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void Step()
    {
        while (!IsDone)
        {
            var steps = nesting.Peek();
            if (!steps.MoveNext())
            {
                // The outer sequence goes on within the same call.
                nesting.Pop();
                IsDone |= nesting.Count == 0;
            }
            else if (steps.Current.Target is IEnumerator<Wait> nested)
            {
                nesting.Push(nested);
            }
            else
            {
                wait = steps.Current;
                waitFrame = Clock.Frame;
                // Seconds(0.5) yielded at game time 10 gives a deadline of 10.5.
                deadline = wait.Duration + (wait.Kind == Wait.Kinds.Seconds ? Clock.PreciseTime : Clock.PreciseUnscaledTime);
                return;
            }
        }
    }
}
