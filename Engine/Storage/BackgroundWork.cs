namespace Lusoveld.Engine.Storage;

/// <summary>Jobs for other threads that quitting waits for, so that no file is left half written.</summary>
public static class BackgroundWork
{
    private static readonly List<Task> Started = [];

    /// <summary>Call it on the main thread.</summary>
    public static Task Run(Action job)
    {
        Started.RemoveAll(static task => task.IsCompleted);
        Started.Add(Task.Run(job));
        return Started[^1];
    }

    internal static void Finish()
    {
        // A job's failure is for whoever started it to report.
        Task.WhenAll(Started).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        Started.Clear();
    }
}
