using Ragline.Engine.Physics;

namespace Ragline.Game.Content;

/// <summary>
/// Which of the game's layers collide. Each side's held weapons strike the other side's bodies and the
/// ground, never their own side or another weapon; dead bodies lie on the ground layer among the living;
/// walls hold bodies and loose weapons; the kill edge is touched by bodies, dead ones and loose weapons;
/// skill objects on 17 pass through the ground, those on 18 meet it; loose weapons meet the player's body,
/// which takes them, and enemies, which take none, pass through them (one kicked a loose hammer onto its own
/// foot and the solver tore the foot off its shin). Coins and diamonds meet the player's body, the ground and the walls (an enemy never
/// picks one up, nor kicks it away); arena pickups meet every stickman, both sides' weapons, the ground and
/// the walls. Neither meets its own kind or the kill edge. The tutorial's free-for-all fighters each have a body layer and a
/// weapon layer of their own (<see cref="GameLayers.FreeForAllFighters"/>). Layers outside the game's set keep colliding with everything.
/// </summary>
public static class LayerMatrix
{
    /// <summary>The layers the matrix governs.</summary>
    public static readonly int[] GameLayerSet =
    [
        GameLayers.Hazard, GameLayers.Ledge,
        GameLayers.Player, GameLayers.Enemy, GameLayers.Ground, GameLayers.Walls, GameLayers.KillEdge,
        GameLayers.PlayerWeapon, GameLayers.EnemyWeapon, GameLayers.SkillIgnoreGround, GameLayers.SkillInteractGround,
        GameLayers.LooseWeapon, GameLayers.Drop, GameLayers.Item,
        .. GameLayers.FreeForAllFighters, .. GameLayers.FreeForAllWeapons,
    ];

    private static readonly (int A, int B)[] Pairs = [.. SidePairs(), .. FreeForAllPairs()];

    private static (int A, int B)[] SidePairs() =>
    [
        // Hazards meet only the living: a saw moving along its slot wedged the fallen and loose weapons against
        // the ground and the solver threw them out. Ledges that give way hold stickmen, the fallen and pickups;
        // weapons, held or loose, and coins pass through them (one dropped in where a ledge stands was held
        // inside it by the solver).
        (GameLayers.Hazard, GameLayers.Player),
        (GameLayers.Hazard, GameLayers.Enemy),
        (GameLayers.Ledge, GameLayers.Player),
        (GameLayers.Ledge, GameLayers.Enemy),
        (GameLayers.Ledge, GameLayers.Ground),
        (GameLayers.Ledge, GameLayers.Walls),
        (GameLayers.Ledge, GameLayers.Item),
        (GameLayers.Player, GameLayers.Player),
        (GameLayers.Player, GameLayers.Enemy),
        (GameLayers.Enemy, GameLayers.Enemy),
        (GameLayers.Player, GameLayers.Ground),
        (GameLayers.Enemy, GameLayers.Ground),
        (GameLayers.Ground, GameLayers.Ground),
        (GameLayers.Player, GameLayers.Walls),
        (GameLayers.Enemy, GameLayers.Walls),
        (GameLayers.Ground, GameLayers.Walls),
        (GameLayers.Player, GameLayers.KillEdge),
        (GameLayers.Enemy, GameLayers.KillEdge),
        (GameLayers.Ground, GameLayers.KillEdge),
        (GameLayers.PlayerWeapon, GameLayers.Enemy),
        (GameLayers.PlayerWeapon, GameLayers.Ground),
        (GameLayers.EnemyWeapon, GameLayers.Player),
        (GameLayers.EnemyWeapon, GameLayers.Ground),
        (GameLayers.SkillIgnoreGround, GameLayers.Player),
        (GameLayers.SkillIgnoreGround, GameLayers.Enemy),
        (GameLayers.SkillInteractGround, GameLayers.Player),
        (GameLayers.SkillInteractGround, GameLayers.Enemy),
        (GameLayers.SkillInteractGround, GameLayers.Ground),
        (GameLayers.LooseWeapon, GameLayers.Player),
        (GameLayers.LooseWeapon, GameLayers.Ground),
        (GameLayers.LooseWeapon, GameLayers.Walls),
        (GameLayers.LooseWeapon, GameLayers.KillEdge),
        (GameLayers.Drop, GameLayers.Player),
        (GameLayers.Drop, GameLayers.Ground),
        (GameLayers.Drop, GameLayers.Walls),
        (GameLayers.Item, GameLayers.Player),
        (GameLayers.Item, GameLayers.Enemy),
        (GameLayers.Item, GameLayers.PlayerWeapon),
        (GameLayers.Item, GameLayers.EnemyWeapon),
        (GameLayers.Item, GameLayers.Ground),
        (GameLayers.Item, GameLayers.Walls),
    ];

    /// <summary>
    /// Each free-for-all fighter meets what an enemy's body meets, the player's body and weapon, and the other
    /// fighters' bodies; its weapon strikes the player and the other fighters and meets the ground.
    /// </summary>
    private static IEnumerable<(int, int)> FreeForAllPairs()
    {
        var fighters = GameLayers.FreeForAllFighters;
        var weapons = GameLayers.FreeForAllWeapons;
        for (var i = 0; i < fighters.Length; i++)
        {
            var f = fighters[i];
            foreach (var other in new[] { GameLayers.Player, GameLayers.Ground, GameLayers.Walls, GameLayers.KillEdge, GameLayers.PlayerWeapon,
                         GameLayers.SkillIgnoreGround, GameLayers.SkillInteractGround, GameLayers.LooseWeapon, GameLayers.Item })
                yield return (f, other);
            yield return (weapons[i], GameLayers.Player);
            yield return (weapons[i], GameLayers.Ground);
            for (var j = 0; j < fighters.Length; j++)
            {
                if (j == i) continue;
                if (j > i) yield return (f, fighters[j]);
                yield return (weapons[i], fighters[j]);
            }
        }
    }

    /// <summary>Whether layers <paramref name="a"/> and <paramref name="b"/> of the game's set collide.</summary>
    public static bool Collides(int a, int b)
    {
        foreach (var (x, y) in Pairs)
        {
            if ((x == a && y == b) || (x == b && y == a)) return true;
        }

        return false;
    }

    /// <summary>Sets every pair of the game's layers in <paramref name="physics"/> as the matrix says.</summary>
    public static void Apply(PhysicsWorld physics)
    {
        ArgumentNullException.ThrowIfNull(physics);
        foreach (var a in GameLayerSet)
        {
            foreach (var b in GameLayerSet) physics.IgnoreLayerCollision(a, b, !Collides(a, b));
        }
    }
}
