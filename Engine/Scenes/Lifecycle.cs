/*
 * Sorts components into the call lists that GameLoop runs. Component.Sync asks TryPostpone before
 * creating a component and calls Enlist when it becomes enabled; Enlist looks up which methods its
 * type overrides and queues it for those alone. StartNewcomers then gives the queued ones their
 * OnStart, without which CallList.Run passes them over. While a Hold is open, creation waits for
 * Release.
 */
using System.Reflection;

namespace Lusoveld.Engine.Scenes;

/// <summary>Decides when each component is created, started and called.</summary>
internal static class Lifecycle
{
    public static readonly CallList PhysicsStep = new(Calls.PhysicsStep);
    public static readonly CallList Frame = new(Calls.Frame);
    public static readonly CallList AfterFrame = new(Calls.AfterFrame);
    public static readonly CallList AppPause = new(Calls.AppPause);
    public static readonly CallList AppFocus = new(Calls.AppFocus);
    public static readonly CallList AppQuit = new(Calls.AppQuit);

    /// <summary>
    /// Must stay below the six lists: static fields are initialised in textual order, so they would
    /// still be null above them.
    /// </summary>
    private static readonly CallList[] Lists = [PhysicsStep, Frame, AfterFrame, AppPause, AppFocus, AppQuit];
    private static readonly Dictionary<Type, Calls> OverriddenCalls = [];
    private static readonly List<Component> Postponed = [];
    private static readonly List<Component> Unstarted = [];
    private static readonly List<Component> Starting = [];
    private static int holds;

    /// <summary>Until the result is disposed, new components are left uncreated, so that a builder can finish wiring them.</summary>
    public static Quiet Hold()
    {
        holds++;
        return default;
    }

    public static bool TryPostpone(Component component)
    {
        // A component synced twice during a hold is listed twice, which is harmless: the second
        // Sync finds nothing left to change.
        if (holds > 0) Postponed.Add(component);
        return holds > 0;
    }

    public static void Enlist(Component component)
    {
        var wanted = CallsOverriddenBy(component.GetType());
        // Without an OnStart there is nothing to wait for, so it can be called at once. One that
        // is enabled again after starting is not queued again.
        if ((wanted & Calls.Start) == 0) component.IsStarted = true;
        else if (!component.IsStarted) Unstarted.Add(component);

        foreach (var list in Lists)
        {
            if ((wanted & list.Call) != 0) list.Add(component);
        }
    }

    /// <summary>Starts what has been enabled since the last time, and whatever that enables in turn.</summary>
    public static void StartNewcomers()
    {
        while (Unstarted.Count > 0)
        {
            // The batch is moved out first because an OnStart may enable others, which adds to
            // Unstarted during the loop; they form the next batch.
            Starting.AddRange(Unstarted);
            Unstarted.Clear();
            Starting.Sort(Component.CallOrder);
            foreach (var component in Starting)
            {
                // Skips duplicates, and components disabled before their turn, which Enlist queues
                // again once they are enabled.
                if (component.IsStarted || !component.IsActiveAndEnabled) continue;
                component.IsStarted = true;
                component.Receive(Calls.Start);
            }

            Starting.Clear();
        }
    }

    /// <summary>The lists that rarely run would otherwise keep an unloaded scene alive.</summary>
    public static void ForgetDisabled()
    {
        foreach (var list in Lists) list.Refresh();
    }

    public static void Reset()
    {
        foreach (var list in Lists) list.Clear();
        Postponed.Clear();
        Unstarted.Clear();
        holds = 0;
    }

    private static void Release()
    {
        if (--holds > 0 || Postponed.Count == 0) return;
        // Only the outermost hold gets here. The copy is needed because Sync runs OnCreate, which
        // may open a hold and postpone more.
        Component[] waiting = [.. Postponed];
        Postponed.Clear();
        Array.Sort(waiting, Component.CallOrder);
        foreach (var component in waiting) component.Sync();
    }

    // Most components override nothing, and should cost nothing per frame.
    private static Calls CallsOverriddenBy(Type type)
    {
        if (OverriddenCalls.TryGetValue(type, out var calls)) return calls;
        foreach (var call in Enum.GetValues<Calls>())
        {
            // Finds the method by name, so a Calls member and its On method must be renamed
            // together, or the call silently stops arriving.
            var method = type.GetMethod($"On{call}", BindingFlags.Instance | BindingFlags.NonPublic);
            if (method is not null && method.DeclaringType != typeof(Component)) calls |= call;
        }

        return OverriddenCalls[type] = calls;
    }

    public readonly struct Quiet : IDisposable
    {
        public void Dispose() => Release();
    }
}
