/*
 * Holds a scene object's components and works out whether it is active, while its Transform holds
 * the hierarchy. SetActive and re-parenting both go through RefreshActivity, which combines the
 * object's own flag with its parent's cached result, tells the World and recurses into the
 * children. Attaching a component reports to the World too, once its owner and callback flags are
 * set. Lookups scan the components in attach order and skip destroyed ones; the parent and child
 * variants follow the Transform links.
 */
namespace Ragline.Engine.Core;

/// <summary>A scene object: a name, tag, layer, activity flag, a transform and components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private int _layer;

    public GameObject(World world, string name = "GameObject", Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        World = world;
        Name = name;
        Transform = new Transform(this);
        // Registration comes before parenting because SetParent runs RefreshActivity, which under
        // an inactive parent turns the initial true to false and reports that to the World.
        // Passing false keeps the identity local pose, so the object lands at the parent's origin.
        world.Register(this);
        if (parent != null) Transform.SetParent(parent, false);
    }

    /// <summary>Creates a child of <paramref name="parent"/> in the parent's world, at the parent's origin.</summary>
    public GameObject(string name, Transform parent) : this(parent.GameObject.World, name, parent)
    {
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            _layer = value;
        }
    }

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Kept when a scene is loaded (only meaningful on root objects).</summary>
    public bool DontDestroyOnLoad { get; set; }

    /// <summary>
    /// The World sets this after tearing down the object's children and components, so their
    /// OnDestroy code still reads false here.
    /// </summary>
    public bool IsDestroyed { get; internal set; }

    public bool Exists => !IsDestroyed;

    internal bool DestroyQueued { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActivity();
    }

    internal void OnParentChanged() => RefreshActivity();

    private void RefreshActivity()
    {
        // A root counts as having an active parent. The IsDestroyed term keeps a destroyed object
        // from being switched on again.
        var parentActive = Transform.Parent?.GameObject._activeInHierarchy ?? true;
        var now = _activeSelf && parentActive && !IsDestroyed;
        // Descendants depend on this object only through this value, so an unchanged result ends
        // the walk. Switching on a child of an inactive parent sets _activeSelf but stops here;
        // the child turns active later, when the parent's own change recurses into it.
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        if (now) World.OnObjectActivated(this);
        else World.OnObjectDeactivated(this);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.RefreshActivity();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Attaches a component built elsewhere (for example with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.GameObject != null) throw new InvalidOperationException("Component already belongs to an object.");
        Attach(component);
        return component;
    }

    private void Attach(Component component)
    {
        component.GameObject = this;
        component.Callbacks = ComponentCallbacks.For(component.GetType());
        _components.Add(component);
        World.OnComponentAdded(component);
    }

    /// <summary>
    /// Only unlinks: World.TearDown has already disabled the component and marked it destroyed.
    /// Destroying a whole object does not call this and leaves the list filled.
    /// </summary>
    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            // T may be an interface. The Destroyed check matters because a component is still in
            // the list while its OnDestroy runs.
            if (_components[i] is T t && !_components[i].Destroyed) return t;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends without clearing, which lets the parent and child searches gather from several
    /// objects into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].Destroyed) results.Add(t);
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Searches this object and then its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            // Skips the inactive object but keeps climbing, because an ancestor above it can still
            // be active.
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            var found = go.GetComponent<T>();
            if (found != null) return found;
        }

        return null;
    }

    /// <summary>Searches this object and then its descendants depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object makes its whole subtree inactive, so there is no need to visit the
        // children.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var found = GetComponent<T>();
        if (found != null) return found;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInParent<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            t.GameObject.GetComponents(results);
        }
    }

    public override string ToString() => Name;
}
