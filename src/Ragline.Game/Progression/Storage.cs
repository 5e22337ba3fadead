using Ragline.Engine.Core;

namespace Ragline.Game.Progression;

/// <summary>
/// The catalogue singleton: weapon templates, power-up records and outfits, filled when the scene is built
/// and read-only afterwards. The first copy lives on across scene loads; later copies destroy themselves.
/// </summary>
public sealed class Storage : Component
{
    // Copies added to an object whose Awake has not run yet (inside a template build, or inactive),
    // so that reading instance first still finds the scene's copy.
    // One game runs per thread (tests run several side by side), so the registry is per thread too.
    [ThreadStatic]
    private static List<Storage>? _notYetAwake;

    [ThreadStatic]
    private static Storage? _instance;

    private static List<Storage> NotYetAwake => _notYetAwake ??= new List<Storage>();

    /// <summary>Weapon templates, spawned by the menu showcase and the tutorial.</summary>
    public List<Template> weapons = new();

    /// <summary>One record per power-up in <see cref="PowerUpType"/> order.</summary>
    public List<PowerUp> powerUps = new();

    public List<OutfitData> outfits = new();

    public Storage()
    {
        NotYetAwake.Add(this);
    }

    /// <summary>The registered copy; before any copy has woken, the first live one in a scene; else null.</summary>
    public static Storage? instance
    {
        get
        {
            if (_instance != null && IsLive(_instance)) return _instance;
            _instance = null;
            NotYetAwake.RemoveAll(static s => s.GameObject != null && !s.GameObject.Exists);
            foreach (var candidate in NotYetAwake)
            {
                if (IsLive(candidate) && candidate.GameObject.ActiveInHierarchy)
                {
                    _instance = candidate;
                    break;
                }
            }

            return _instance;
        }
    }

    protected override void Awake()
    {
        NotYetAwake.Remove(this);
        // A copy from another world (a test's world thrown away) does not count: the game runs one world.
        if (_instance != null && _instance != this && IsLive(_instance) && _instance.World == World)
        {
            Destroy(GameObject);
            return;
        }

        _instance = this;

        // Only root objects survive a scene load.
        if (Transform.Parent != null) Transform.SetParent(null, true);
        GameObject.DontDestroyOnLoad = true;
    }

    protected override void OnDestroy()
    {
        NotYetAwake.Remove(this);
        if (_instance == this) _instance = null;
    }

    private static bool IsLive(Storage s) => s.GameObject != null && s.GameObject.Exists && s.Exists;
}
