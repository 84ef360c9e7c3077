/*
 * Calls recurring hooks only on the components that override them. Enlist queues a component for
 * its first run and adds it to the lists of its hooks; Run drains that queue, then walks the list
 * of one hook; Sweep compacts the lists between frames. The Listed bits on a component tell Enlist
 * which lists already hold it.
 */
using System.Reflection;

namespace Tumblewick.Engine.Scenes;

/// <summary>Keeps, for each recurring hook, the live components that override it, in the order in which they were enabled.</summary>
internal static class Scheduler
{
    private static readonly Dictionary<Type, Hook> overridden = [];
    private static readonly Queue<Component> firstRuns = [];
    private static readonly Dictionary<Hook, List<Component>> lists =
        new[] { Hook.PhysicsStep, Hook.Update, Hook.LateUpdate, Hook.Focus, Hook.Pause }.ToDictionary(hook => hook, _ => new List<Component>());

    public static void Reset()
    {
        firstRuns.Clear();
        foreach (var list in lists.Values)
            list.Clear();
    }

    public static void Enlist(Component component)
    {
        if (!component.HasRun)
            firstRuns.Enqueue(component);
        // Enabled again before a Sweep, a component still has its bits, so it keeps its old place
        // and is not listed twice.
        var missing = HooksOf(component.GetType()) & ~component.Listed;
        component.Listed |= missing;
        foreach (var (hook, list) in lists)
            if ((missing & hook) != 0)
                list.Add(component);
    }

    public static void RunFirstRuns()
    {
        // Tested again on leaving the queue, since an entry may no longer be live or may have been
        // queued twice.
        while (firstRuns.TryDequeue(out var component))
            if (component.IsLive && !component.HasRun)
                component.Call(Hook.FirstRun);
    }

    public static void Run(Hook hook, bool flag = false)
    {
        RunFirstRuns();
        var list = lists[hook];
        // The count is fixed first, so a component listed by one of these calls waits for the next
        // run.
        for (int i = 0, count = list.Count; i < count; i++)
            if (list[i] is { IsLive: true, HasRun: true } component)
                component.Call(hook, flag);
    }

    /// <summary>Drops what is no longer live. Done between frames, so that no list changes under a loop.</summary>
    public static void Sweep()
    {
        foreach (var (hook, list) in lists)
        {
            var kept = 0;
            for (var i = 0; i < list.Count; i++)
            {
                // Survivors slide forward in order; clearing the bit lets Enlist add a dropped
                // component again, at the end.
                if (list[i].IsLive)
                    list[kept++] = list[i];
                else
                    list[i].Listed &= ~hook;
            }
            list.RemoveRange(kept, list.Count - kept);
        }
    }

    private static Hook HooksOf(Type type)
    {
        if (overridden.TryGetValue(type, out var hooks))
            return hooks;
        foreach (var hook in lists.Keys)
        {
            Type[] parameters = hook is Hook.Focus or Hook.Pause ? [typeof(bool)] : [];
            // An inherited hook still reports Component as its declaring type, so only overrides
            // count.
            if (type.GetMethod("On" + hook, BindingFlags.Instance | BindingFlags.NonPublic, parameters)?.DeclaringType != typeof(Component))
                hooks |= hook;
        }
        return overridden[type] = hooks;
    }
}
