using System.Collections;
using System.Numerics;
using Ragline.Engine.Randomness;
using Ragline.Engine.Timing;

namespace Ragline.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. Life cycle: Awake when the object is first active after the
/// component is added (templates defer it until their hierarchy is built), OnEnable whenever the component
/// becomes active and enabled, Start once just before its first FixedUpdate or Update, then FixedUpdate per
/// fixed step, Update and LateUpdate per frame, OnDisable when it stops being active and enabled, OnDestroy
/// at the end of the frame in which it was destroyed.
/// </summary>
public abstract partial class Component
{
    private bool _enabled = true;
    private List<Routine>? _routines;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool Live;       // OnEnable has run and OnDisable has not
    internal bool Destroyed;
    internal bool DestroyQueued;
    internal int FixedSlot = -1;
    internal int UpdateSlot = -1;
    internal int LateSlot = -1;
    internal ComponentCallbacks Callbacks = null!;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public Time Time => GameObject.World.Time;

    public WorldRandom Random => GameObject.World.Random;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>Whether the component wants to run; it runs only while its object is also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!Awoken || Destroyed || GameObject.World.IsBuilding) return;
            if (value && GameObject.ActiveInHierarchy) GameObject.World.EnableComponent(this);
            else if (!value) GameObject.World.DisableComponent(this);
        }
    }

    public bool IsActiveAndEnabled => Live;

    /// <summary>False once the component or its object has been destroyed at the end of a frame.</summary>
    public bool Exists => !Destroyed;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();

    /// <summary>
    /// Drops what engine systems keep about this component once it is destroyed, awoken or not, so a world
    /// that loads level after level does not keep records of the old ones.
    /// </summary>
    internal virtual void ReleaseEngineState()
    {
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Starts a routine owned by this component; it runs to its first wait at once.</summary>
    public Routine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new Routine(this, routine);
        if (!Live)
        {
            // An inactive component cannot run routines; the handle reports done.
            handle.Stop();
            return handle;
        }

        (_routines ??= new List<Routine>()).Add(handle);
        GameObject.World.Routines.Start(handle);
        return handle;
    }

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines()
    {
        if (_routines == null) return;
        for (var i = _routines.Count - 1; i >= 0; i--) _routines[i].Stop();
        _routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => _routines?.Remove(routine);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Invoke(Action action, float delaySeconds) => GameObject.World.Invokes.Add(this, action, delaySeconds, -1f);

    /// <summary>Calls <paramref name="action"/> after a delay and then every <paramref name="repeatSeconds"/>.</summary>
    public void InvokeRepeating(Action action, float delaySeconds, float repeatSeconds) =>
        GameObject.World.Invokes.Add(this, action, delaySeconds, MathF.Max(repeatSeconds, 1e-4f));

    public void CancelInvoke(Action action) => GameObject.World.Invokes.Cancel(this, action);

    public void CancelInvoke() => GameObject.World.Invokes.Cancel(this, null);

    public bool IsInvoking(Action action) => GameObject.World.Invokes.IsPending(this, action);

    public bool IsInvoking() => GameObject.World.Invokes.IsPending(this, null);

    public static void Destroy(GameObject? obj, float delaySeconds = 0f) => obj?.World.Destroy(obj, delaySeconds);

    public static void Destroy(Component? component) => component?.GameObject.World.Destroy(component);

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        GameObject.World.Instantiate(template, position, rotation, parent);

    public GameObject Instantiate(Template template, Transform? parent = null) =>
        GameObject.World.Instantiate(template, parent);

    public override string ToString() => $"{GameObject.Name} ({GetType().Name})";
}
