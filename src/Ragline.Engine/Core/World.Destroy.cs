namespace Ragline.Engine.Core;

public sealed partial class World
{
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<(GameObject Obj, float At)> _delayedDestroys = new();

    /// <summary>Destroys an object and its children at the end of this frame, or after a delay of scaled time.</summary>
    public void Destroy(GameObject obj, float delaySeconds = 0f)
    {
        if (obj.IsDestroyed || obj.DestroyQueued) return;
        if (delaySeconds > 0f)
        {
            _delayedDestroys.Add((obj, Time.FrameTime + delaySeconds));
            return;
        }

        obj.DestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component component)
    {
        if (component.Destroyed || component.DestroyQueued) return;
        component.DestroyQueued = true;
        _componentDestroyQueue.Add(component);
    }

    /// <summary>Destroys at once, outside the frame (tests and scene teardown).</summary>
    public void DestroyImmediate(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        TearDown(obj);
        _allObjects.RemoveAll(static o => o.IsDestroyed);
    }

    /// <summary>
    /// Tears the world down: every object is destroyed at once (OnDisable and OnDestroy run), routines,
    /// delayed calls and services are dropped and the singleton slots emptied. A disposed world runs no frames.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        for (var i = _allObjects.Count - 1; i >= 0; i--)
        {
            var obj = _allObjects[i];
            if (!obj.IsDestroyed && obj.Transform.Parent == null) TearDown(obj);
        }

        for (var i = _allObjects.Count - 1; i >= 0; i--)
        {
            if (!_allObjects[i].IsDestroyed) TearDown(_allObjects[i]);
        }

        _allObjects.Clear();
        _destroyQueue.Clear();
        _componentDestroyQueue.Clear();
        _delayedDestroys.Clear();
        Singletons.ClearAll();
        _services.Clear();
        _afterStep.Clear();
        Physics = null;
    }

    private void ProcessDestroys()
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, at) = _delayedDestroys[i];
            if (obj.IsDestroyed)
            {
                _delayedDestroys.RemoveAt(i);
            }
            else if (Time.FrameTime >= at)
            {
                _delayedDestroys.RemoveAt(i);
                Destroy(obj);
            }
        }

        if (_destroyQueue.Count == 0 && _componentDestroyQueue.Count == 0) return;

        // OnDestroy may queue more destroys; keep going until none are left.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            for (var i = 0; i < _componentDestroyQueue.Count; i++) TearDown(_componentDestroyQueue[i]);
            _componentDestroyQueue.Clear();
            for (var i = 0; i < _destroyQueue.Count; i++) TearDown(_destroyQueue[i]);
            _destroyQueue.Clear();
        }

        _allObjects.RemoveAll(static o => o.IsDestroyed);
    }

    private void TearDown(Component c)
    {
        if (c.Destroyed) return;
        DisableComponent(c);
        c.Destroyed = true;
        c.StopAllCoroutines();
        if (c.Awoken) Guard(c, static x => x.InvokeOnDestroy());
        c.ReleaseEngineState();
        c.GameObject.RemoveComponent(c);
    }

    private void TearDown(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        // Disable the whole subtree first, then destroy children before parents.
        obj.SetActive(false);
        DestroySubtree(obj);
        obj.Transform.Parent?.DetachChild(obj.Transform);
    }

    private void DestroySubtree(GameObject obj)
    {
        var children = obj.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--) DestroySubtree(children[i].GameObject);
        var comps = obj.Components;
        for (var i = comps.Count - 1; i >= 0; i--)
        {
            var c = comps[i];
            if (c.Destroyed) continue;
            DisableComponent(c);
            c.Destroyed = true;
            c.StopAllCoroutines();
            if (c.Awoken) Guard(c, static x => x.InvokeOnDestroy());
            c.ReleaseEngineState();
        }

        obj.IsDestroyed = true;
    }
}
