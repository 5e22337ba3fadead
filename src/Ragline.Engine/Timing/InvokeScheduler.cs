/*
 * Keeps delayed calls in the order they were added and, on each Run, fires those whose due time
 * the frame clock has reached. Cancel, a destroyed owner and a one-shot firing only flag an entry.
 * Run removes flagged entries after its loop, so indexes hold while actions add or cancel calls.
 */
using Ragline.Engine.Core;

namespace Ragline.Engine.Timing;

/// <summary>Delayed and repeating calls on scaled time. They survive a disabled owner and end with a destroyed one.</summary>
public sealed class InvokeScheduler
{
    private struct Entry
    {
        public Component Owner;
        public Action Action;
        public float DueAt;
        public float Repeat;
        public bool Cancelled;
    }

    private readonly Time _time;
    private readonly List<Entry> _entries = new();

    internal InvokeScheduler(Time time) => _time = time;

    internal void Add(Component owner, Action action, float delay, float repeat)
    {
        ArgumentNullException.ThrowIfNull(action);
        _entries.Add(new Entry { Owner = owner, Action = action, DueAt = _time.FrameTime + MathF.Max(0f, delay), Repeat = repeat });
    }

    internal void Cancel(Component owner, Action? action)
    {
        // The span reaches the stored structs; the list's indexer would return a copy, and the
        // flag would be lost.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        for (var i = 0; i < span.Length; i++)
        {
            ref var e = ref span[i];
            if (e.Owner == owner && (action == null || e.Action == action)) e.Cancelled = true;
        }
    }

    internal bool IsPending(Component owner, Action? action)
    {
        foreach (var e in _entries)
        {
            if (!e.Cancelled && e.Owner == owner && (action == null || e.Action == action)) return true;
        }

        return false;
    }

    internal void Run()
    {
        // The count is taken up front, so a call added by an action, even with zero delay, waits
        // for the next Run.
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled) continue;
            if (e.Owner.Destroyed)
            {
                MarkCancelled(i);
                continue;
            }

            if (_time.FrameTime < e.DueAt) continue;
            if (e.Repeat > 0f)
            {
                var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
                // Counts from the last due time, not the current time, so lateness does not add
                // up: due at 1.0 with repeat 0.5 and run at 1.2, it is next due at 1.5.
                span[i].DueAt = e.DueAt + e.Repeat;
            }
            else
            {
                // Flagged before the action runs, so IsPending no longer reports this call from
                // inside it.
                MarkCancelled(i);
            }

            try
            {
                e.Action();
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }

        _entries.RemoveAll(static e => e.Cancelled);
    }

    private void MarkCancelled(int i)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        span[i].Cancelled = true;
    }

    internal void Clear() => _entries.Clear();
}
