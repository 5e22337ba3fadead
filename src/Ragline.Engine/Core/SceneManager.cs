namespace Ragline.Engine.Core;

/// <summary>Named scenes built by code. Loading one destroys every root object not marked to survive loads.</summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<World>> _scenes = new(StringComparer.Ordinal);
    private SceneLoad? _pending;

    internal SceneManager(World world) => _world = world;

    public string ActiveScene { get; private set; } = "";

    public void Register(string name, Action<World> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        _scenes[name] = build;
    }

    public bool Exists(string name) => _scenes.ContainsKey(name);

    /// <summary>Replaces the scene now.</summary>
    public void Load(string name)
    {
        var build = Lookup(name);
        Unload();
        ActiveScene = name;
        _world.Build(() => { build(_world); return 0; });
    }

    /// <summary>Replaces the scene over the next frames; the returned load reports progress from 0 to 1.</summary>
    public SceneLoad LoadAsync(string name)
    {
        Lookup(name);
        _pending = new SceneLoad(name);
        return _pending;
    }

    internal void ProcessPending()
    {
        var load = _pending;
        if (load == null) return;
        // One frame to report that loading started, one to build: callers can show a bar.
        if (load.Progress < 0.5f)
        {
            load.Progress = 0.5f;
            return;
        }

        _pending = null;
        Load(load.SceneName);
        load.Complete();
    }

    private Action<World> Lookup(string name) =>
        _scenes.TryGetValue(name, out var build)
            ? build
            : throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));

    private void Unload()
    {
        var roots = _world.RootObjects.ToList();
        foreach (var root in roots)
        {
            if (!root.DontDestroyOnLoad) _world.DestroyImmediate(root);
        }
    }
}

/// <summary>An asynchronous scene load in progress.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>0 to 1; 1 once the scene is built.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    public event Action<SceneLoad>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
