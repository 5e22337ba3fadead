using Ragline.Engine.Core;

namespace Ragline.Game.Combat;

/// <summary>
/// The player's grenade thrower. Stand-in: it holds the grenade count that grenade pickups add to; the throw
/// comes with the grenade itself.
/// </summary>
public class Skill : Component
{
    /// <summary>Grenades a player starts a battle with.</summary>
    public const float GrenadesAtStart = 3f;

    public float currentGrenade = GrenadesAtStart;
}
