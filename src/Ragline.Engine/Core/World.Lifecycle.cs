/*
 * Takes components through awake, enable, start, disable, and keeps the lists of those with
 * per-frame callbacks. While a build is open, added components only queue; the outermost build
 * then flushes them through ActivateComponent, which awakens each once and enables it. Enabling
 * fills the update slots and queues Start, which RunPendingStarts calls later. Disabling leaves
 * null holes in the slot lists until CompactSlots closes them.
 */
namespace Ragline.Engine.Core;

public sealed partial class World
{
    private readonly List<GameObject> _allObjects = new();
    private readonly List<Component> _pendingAwake = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component?> _fixedUpdaters = new();
    private readonly List<Component?> _updaters = new();
    private readonly List<Component?> _lateUpdaters = new();
    private bool _slotsDirty;

    internal void OnComponentAdded(Component c)
    {
        if (IsBuilding)
        {
            _pendingAwake.Add(c);
            return;
        }

        if (c.GameObject.ActiveInHierarchy) ActivateComponent(c);
    }

    internal void OnObjectActivated(GameObject obj)
    {
        if (IsBuilding) return;
        var list = obj.Components;
        for (var i = 0; i < list.Count; i++) ActivateComponent(list[i]);
    }

    internal void OnObjectDeactivated(GameObject obj)
    {
        if (IsBuilding) return;
        var list = obj.Components;
        for (var i = 0; i < list.Count; i++) DisableComponent(list[i]);
    }

    private void FlushPendingAwake()
    {
        // Awake may build more objects; those join the list and are handled in this pass.
        for (var i = 0; i < _pendingAwake.Count; i++)
        {
            var c = _pendingAwake[i];
            // Components on inactive objects are dropped from the queue here; OnObjectActivated
            // awakens them later.
            if (!c.Destroyed && c.GameObject.ActiveInHierarchy) ActivateComponent(c);
        }

        _pendingAwake.Clear();
    }

    private void ActivateComponent(Component c)
    {
        if (c.Destroyed) return;
        if (!c.Awoken)
        {
            // Set before the call, so a nested flush started from Awake cannot run Awake a second
            // time.
            c.Awoken = true;
            Guard(c, static x => x.InvokeAwake());
            // Awake itself may destroy the component or deactivate its object, and then it must
            // not be enabled.
            if (c.Destroyed || !c.GameObject.ActiveInHierarchy) return;
        }

        if (c.Enabled) EnableComponent(c);
    }

    internal void EnableComponent(Component c)
    {
        if (c.Live || c.Destroyed || !c.Awoken) return;
        // Set before any callback, so enabling again from OnEnable returns at the guard above.
        c.Live = true;
        if (c.Callbacks.FixedUpdate) c.FixedSlot = AddSlot(_fixedUpdaters, c);
        if (c.Callbacks.Update) c.UpdateSlot = AddSlot(_updaters, c);
        if (c.Callbacks.LateUpdate) c.LateSlot = AddSlot(_lateUpdaters, c);
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _pendingStart.Add(c);
        }

        Guard(c, static x => x.InvokeOnEnable());
    }

    internal void DisableComponent(Component c)
    {
        if (!c.Live) return;
        c.Live = false;
        ClearSlot(_fixedUpdaters, ref c.FixedSlot);
        ClearSlot(_updaters, ref c.UpdateSlot);
        ClearSlot(_lateUpdaters, ref c.LateSlot);
        c.StopAllCoroutines();
        Guard(c, static x => x.InvokeOnDisable());
    }

    private void RunPendingStarts()
    {
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            c.StartQueued = false;
            // A component disabled before its turn loses its place, but with StartQueued cleared,
            // enabling it again queues it anew.
            if (c.Started || !c.Live) continue;
            c.Started = true;
            Guard(c, static x => x.InvokeStart());
        }

        _pendingStart.Clear();
    }

    private static int AddSlot(List<Component?> list, Component c)
    {
        list.Add(c);
        return list.Count - 1;
    }

    /// <summary>
    /// Nulls the entry instead of removing it, so the indexes held by other components stay valid.
    /// A negative slot means the component is not in that list.
    /// </summary>
    private void ClearSlot(List<Component?> list, ref int slot)
    {
        if (slot < 0) return;
        list[slot] = null;
        slot = -1;
        _slotsDirty = true;
    }

    private void CompactSlots()
    {
        if (!_slotsDirty) return;
        _slotsDirty = false;
        Compact(_fixedUpdaters, static (c, i) => c.FixedSlot = i);
        Compact(_updaters, static (c, i) => c.UpdateSlot = i);
        Compact(_lateUpdaters, static (c, i) => c.LateSlot = i);
    }

    /// <summary>
    /// Closes holes in place, keeping order: [A, null, C] becomes [A, C], C's slot goes from 2 to
    /// 1, and one tail entry is removed.
    /// </summary>
    private static void Compact(List<Component?> list, Action<Component, int> setSlot)
    {
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            var c = list[read];
            if (c == null) continue;
            list[write] = c;
            setSlot(c, write);
            write++;
        }

        list.RemoveRange(write, list.Count - write);
    }

    /// <summary>
    /// Logs an exception and carries on, so one failing component does not stop the rest; one whose
    /// Awake throws still counts as awoken and can be enabled.
    /// </summary>
    private static void Guard(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
