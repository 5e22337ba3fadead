namespace Ragline.Game.Content;

/// <summary>Physics layer numbers the game's content and rules agree on.</summary>
public static class GameLayers
{
    /// <summary>The player's stickman.</summary>
    public const int Player = 9;

    /// <summary>Enemy stickmen.</summary>
    public const int Enemy = 10;

    /// <summary>Ground; a dead stickman's colliders move here too.</summary>
    public const int Ground = 11;

    /// <summary>Side and top walls of the arena frame.</summary>
    public const int Walls = 12;

    /// <summary>The arena's bottom kill edge.</summary>
    public const int KillEdge = 13;

    /// <summary>Weapon bodies held by the player's side.</summary>
    public const int PlayerWeapon = 15;

    /// <summary>Weapon bodies held by the enemies' side.</summary>
    public const int EnemyWeapon = 16;

    /// <summary>Skill objects that pass through the ground, and the weapon of a dead holder.</summary>
    public const int SkillIgnoreGround = 17;

    /// <summary>Skill objects that meet the ground.</summary>
    public const int SkillInteractGround = 18;

    /// <summary>Coins and diamonds burst out of hit enemies: only the player's body picks them up.</summary>
    public const int Drop = 19;

    /// <summary>Pickups placed in the arena (grenades, health, immortality), taken by any stickman or held weapon.</summary>
    public const int Item = 20;

    /// <summary>Saws, laser turrets and damaging surfaces: they meet the living only, and are never ground to stand on.</summary>
    public const int Hazard = 28;

    /// <summary>
    /// Ledges that give way: ground to stand on for stickmen and the fallen. Weapons and coins pass through: one
    /// born or dropped in where a ledge stands stayed inside it, the solver pushing it out step after step.
    /// </summary>
    public const int Ledge = 29;

    /// <summary>The layers stickmen stand on.</summary>
    public const int StandingMask = (1 << Ground) | (1 << Ledge);

    /// <summary>Loose weapons lying in the arena.</summary>
    public const int LooseWeapon = 21;

    /// <summary>
    /// The tutorial's three computer fighters, each on a layer of its own so that in its free for all every one
    /// is struck by all the others (the player stays on <see cref="Player"/>).
    /// </summary>
    public static readonly int[] FreeForAllFighters = [22, 23, 24];

    /// <summary>Weapon bodies held by the tutorial's fighters, in the order of <see cref="FreeForAllFighters"/>.</summary>
    public static readonly int[] FreeForAllWeapons = [25, 26, 27];

    /// <summary>
    /// The layers of held weapons, thrown ones included, as a mask: they meet the floating platforms from above
    /// only, so a blade raised under one passes up through it instead of pinning the wrist against its underside.
    /// </summary>
    public static readonly int HeldWeaponMask = (1 << PlayerWeapon) | (1 << EnemyWeapon) | (1 << FreeForAllWeapons[0])
        | (1 << FreeForAllWeapons[1]) | (1 << FreeForAllWeapons[2]);

    /// <summary>The layer of a weapon held by a stickman whose body is on <paramref name="bodyLayer"/>; −1 for none of the sides.</summary>
    public static int HeldWeaponLayer(int bodyLayer)
    {
        if (bodyLayer == Player) return PlayerWeapon;
        if (bodyLayer == Enemy) return EnemyWeapon;
        var i = Array.IndexOf(FreeForAllFighters, bodyLayer);
        return i >= 0 ? FreeForAllWeapons[i] : -1;
    }
}
