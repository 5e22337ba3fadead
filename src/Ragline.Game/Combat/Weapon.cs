using Ragline.Engine.Core;
using Ragline.Game.Character;

namespace Ragline.Game.Combat;

/// <summary>
/// A weapon body. Stand-in: the fields a stickman reads when it touches a loose weapon; hit resolution is
/// not built yet.
/// </summary>
public class Weapon : Component
{
    /// <summary>The holder; none for a loose weapon lying in the arena.</summary>
    public CharacterInformation? owner;

    /// <summary>Weapon kind, 1 to 10.</summary>
    public int weaponOrder;

    /// <summary>Level of this copy, 1 to 3.</summary>
    public int levelOfWeapon;
}
