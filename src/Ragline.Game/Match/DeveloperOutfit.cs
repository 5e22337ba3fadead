using Ragline.Engine.Core;

namespace Ragline.Game.Match;

/// <summary>
/// A developer's hat and coat, worn by the player in every battle instead of the equipped ones (with their
/// bonuses), to look at each piece in play. Order 0 keeps what is equipped. Lives across scene loads.
/// </summary>
public sealed class DeveloperOutfit : Component
{
    public static DeveloperOutfit? instance(World world) => world.Singletons.Get<DeveloperOutfit>();

    /// <summary>Hat order (1 to 6) and level (1 to 3); order 0 for the equipped hat.</summary>
    public (int Order, int Level) hat;

    /// <summary>Coat order (1 to 6) and level (1 to 3); order 0 for the equipped coat.</summary>
    public (int Order, int Level) coat;

    /// <summary>Makes the world's developer outfit.</summary>
    public static DeveloperOutfit Use(World world, (int Order, int Level) hat, (int Order, int Level) coat)
    {
        ArgumentNullException.ThrowIfNull(world);
        var outfit = instance(world) ?? new GameObject(world, "DeveloperOutfit") { DontDestroyOnLoad = true }.AddComponent<DeveloperOutfit>();
        outfit.hat = hat;
        outfit.coat = coat;
        return outfit;
    }

    protected override void Awake()
    {
        if (!World.Singletons.TryClaim(this)) Destroy(GameObject);
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);
}
