using Ragline.Engine.Core;

namespace Ragline.Game.Match;

/// <summary>Keeps its object alive across scene loads; the first copy stays and a later one destroys its own object.</summary>
public class DontDestroyOnLoadThis : Component
{
    public static DontDestroyOnLoadThis? instance(World world) => world.Singletons.Get<DontDestroyOnLoadThis>();

    protected override void Awake()
    {
        if (!World.Singletons.TryClaim(this))
        {
            Destroy(GameObject);
            return;
        }

        // Only root objects survive a scene load.
        if (Transform.Parent != null) Transform.SetParent(null, true);
        GameObject.DontDestroyOnLoad = true;
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);
}
