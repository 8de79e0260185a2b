/*
 * Keeps components sorted and sends them one kind of call. Add only queues, and Refresh, which Run
 * calls first, merges the queue and drops the disabled. The Listed flag marks a component as
 * queued or present, so it is not added twice.
 */
namespace Lusoveld.Engine.Scenes;

/// <summary>The components that want one kind of call, in order. Joining and leaving take effect between rounds.</summary>
internal sealed class CallList(Calls call)
{
    private static readonly Comparer<Component> Order = Comparer<Component>.Create(Component.CallOrder);

    private readonly List<Component> members = [];
    private readonly List<Component> joining = [];

    public Calls Call => call;

    public void Add(Component component)
    {
        if ((component.Listed & call) != 0) return;
        component.Listed |= call;
        joining.Add(component);
    }

    public void Run(bool state = false)
    {
        Refresh();
        for (var i = 0; i < members.Count; i++)
        {
            var member = members[i];
            if (member is { IsActiveAndEnabled: true, IsStarted: true }) member.Receive(call, state);
        }
    }

    /// <summary>Lets the newcomers in and the disabled go.</summary>
    public void Refresh()
    {
        // A failed search returns the complement of the insertion index: among orders 0, 0, 5 a
        // newer 0 yields ~2 and goes in at 2.
        foreach (var component in joining) members.Insert(~members.BinarySearch(component, Order), component);
        joining.Clear();

        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            // Compacts in place, keeping the order. Clearing the flag lets Add take the component
            // again.
            if (members[i].IsActiveAndEnabled) members[kept++] = members[i];
            else members[i].Listed &= ~call;
        }

        members.RemoveRange(kept, members.Count - kept);
    }

    public void Clear()
    {
        members.Clear();
        joining.Clear();
    }
}
