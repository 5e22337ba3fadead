using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Platform;
using Ragline.Engine.Randomness;
using Ragline.Engine.Timing;

namespace Ragline.Engine.Core;

/// <summary>
/// One running game world: its objects, clocks, routines, random source, physics and scenes.
/// Everything runs on the thread that calls <see cref="Frame"/>.
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly List<GameObject> _roots = new();
    private readonly List<IFrameService> _services = new();
    private int _buildDepth;
    private IPlatform _platform = new HeadlessPlatform();

    public World(int seed = 0)
    {
        Time = new Time();
        Random = new WorldRandom(seed);
        // A stream of its own, seeded from the same number, so looks and rewards can be random without moving
        // the course of a seeded game.
        SideRandom = new WorldRandom(unchecked(seed ^ 0x5D1E5EED));
        Routines = new RoutineScheduler(Time);
        Invokes = new InvokeScheduler(Time);
        Scenes = new SceneManager(this);
    }

    public Time Time { get; }

    public WorldRandom Random { get; }

    /// <summary>
    /// Random numbers for what the simulation never reads (particle effects that opt in, rewards, menus):
    /// drawing from it never changes what <see cref="Random"/> gives the simulation.
    /// </summary>
    public WorldRandom SideRandom { get; }

    public RoutineScheduler Routines { get; }

    public InvokeScheduler Invokes { get; }

    public SceneManager Scenes { get; }

    /// <summary>The world's one-per-world components, found by type.</summary>
    public WorldSingletons Singletons { get; } = new();

    /// <summary>True once <see cref="Dispose"/> has torn the world down.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>Keys and touches of the current frame, fed by the host or a test.</summary>
    public InputState Input { get; } = new();

    /// <summary>The machine the world runs on (links, screenshots, cache folder): headless until a host sets its own.</summary>
    public IPlatform Platform
    {
        get => _platform;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _platform = value;
        }
    }

    /// <summary>The physics simulation stepped once per fixed step; none by default.</summary>
    public IPhysicsStepper? Physics { get; set; }

    /// <summary>Objects without a parent, in creation order.</summary>
    public IReadOnlyList<GameObject> RootObjects
    {
        get
        {
            RefreshRoots();
            return _roots;
        }
    }

    internal bool IsBuilding => _buildDepth > 0;

    public void AddService(IFrameService service)
    {
        if (!_services.Contains(service)) _services.Add(service);
    }

    public void RemoveService(IFrameService service) => _services.Remove(service);

    public T? GetService<T>() where T : class, IFrameService
    {
        foreach (var s in _services)
        {
            if (s is T t) return t;
        }

        return null;
    }

    internal void Register(GameObject obj)
    {
        _allObjects.Add(obj);
        ObjectsMade++;
    }

    /// <summary>Objects created in this world so far (benchmarks tell frames that spawned nothing by it).</summary>
    internal long ObjectsMade { get; private set; }

    /// <summary>Builds a template's hierarchy and places it; Awake and OnEnable run after the build.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        GameObject obj;
        _buildDepth++;
        try
        {
            obj = template.Build(this);
            if (parent != null) obj.Transform.SetParent(parent, false);
            obj.Transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            _buildDepth--;
        }

        if (_buildDepth == 0) FlushPendingAwake();
        return obj;
    }

    /// <summary>Builds a template under <paramref name="parent"/> keeping the pose the template gave it, as local.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        GameObject obj;
        _buildDepth++;
        try
        {
            obj = template.Build(this);
            if (parent != null) obj.Transform.SetParent(parent, false);
        }
        finally
        {
            _buildDepth--;
        }

        if (_buildDepth == 0) FlushPendingAwake();
        return obj;
    }

    /// <summary>Runs <paramref name="build"/> with Awake and OnEnable held back until it returns.</summary>
    public T Build<T>(Func<T> build)
    {
        _buildDepth++;
        T result;
        try
        {
            result = build();
        }
        finally
        {
            _buildDepth--;
        }

        if (_buildDepth == 0) FlushPendingAwake();
        return result;
    }

    public GameObject? Find(string name)
    {
        foreach (var o in _allObjects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Name == name) return o;
        }

        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in _allObjects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag) return o;
        }

        return null;
    }

    public void FindObjectsWithTag(string tag, List<GameObject> results)
    {
        foreach (var o in _allObjects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag) results.Add(o);
        }
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in _allObjects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }

        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var o in _allObjects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            o.GetComponents(results);
        }
    }

    /// <summary>Every live object, roots and children, in creation order.</summary>
    public IReadOnlyList<GameObject> AllObjects => _allObjects;

    private void RefreshRoots()
    {
        _roots.Clear();
        foreach (var o in _allObjects)
        {
            if (!o.IsDestroyed && o.Transform.Parent == null) _roots.Add(o);
        }
    }
}
