namespace Lusoveld.Tests.Core;

/// <summary>Holds the save's background writes back until the test runs them, one at a time and in order, on its own thread.</summary>
internal sealed class HeldWrites : TaskScheduler
{
    private readonly Queue<Task> queued = new();

    public bool IsHolding
    {
        get
        {
            lock (queued) return queued.Count > 0;
        }
    }

    public void RunNext()
    {
        Task next;
        lock (queued) next = queued.Dequeue();
        TryExecuteTask(next);
    }

    protected override void QueueTask(Task task)
    {
        lock (queued) queued.Enqueue(task);
    }

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks()
    {
        lock (queued) return [.. queued];
    }
}
