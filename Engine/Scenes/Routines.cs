/*
 * Runs each routine's first steps at once and keeps the unfinished ones for two kinds of pass,
 * ordinary and end-of-frame.
 */
namespace Lusoveld.Engine.Scenes;

/// <summary>Every running routine, in the order they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = [];

    public static void Start(Routine routine)
    {
        routine.Advance(isFirstRun: true);
        if (!routine.IsDone) Running.Add(routine);
    }

    public static void Advance(bool atEndOfFrame)
    {
        // Routines added during the pass wait for the next; removal comes afterwards so indices
        // hold.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].WaitsForEndOfFrame == atEndOfFrame) Running[i].Advance();
        }

        Running.RemoveAll(static routine => routine.IsDone);
    }

    public static void Reset() => Running.Clear();
}
