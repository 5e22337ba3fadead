using Ragline.Engine.Core;

namespace Ragline.Game.Services;

/// <summary>
/// The social network's start-up. The desktop has no social network: starting marks it initialised and nothing
/// else happens, so nothing covers the game and game time is never stopped for it. The first copy stays across
/// scene loads; later copies destroy themselves.
/// </summary>
public class VEYFB : Component
{
    public static VEYFB? instance(World world) => world.Singletons.Get<VEYFB>();

    public bool IsInitialized { get; private set; }

    protected override void Awake()
    {
        if (!World.Singletons.TryClaim(this))
        {
            Destroy(GameObject);
            return;
        }

        if (Transform.Parent != null) Transform.SetParent(null, true);
        GameObject.DontDestroyOnLoad = true;
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    protected override void Start() => IsInitialized = true;
}
