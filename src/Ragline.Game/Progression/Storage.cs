using Ragline.Engine.Core;

namespace Ragline.Game.Progression;

/// <summary>
/// The catalogue singleton: weapon templates, power-up records and outfits, filled when the scene is built
/// and read-only afterwards. The first copy lives on across scene loads; later copies destroy themselves.
/// </summary>
public sealed class Storage : Component
{
    /// <summary>Weapon templates, spawned by the menu showcase and the tutorial.</summary>
    public List<Template> weapons = new();

    /// <summary>One record per power-up in <see cref="PowerUpType"/> order.</summary>
    public List<PowerUp> powerUps = new();

    public List<OutfitData> outfits = new();

    /// <summary>
    /// The catalogue of <paramref name="world"/>: the copy that claimed it, or before any copy has woken
    /// (inside a template build, or inactive) the first active one in the world; else null.
    /// </summary>
    public static Storage? instance(World world) =>
        world.Singletons.Get<Storage>() ?? world.FindObjectOfType<Storage>();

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
