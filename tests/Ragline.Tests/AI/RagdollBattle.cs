using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Control;
using Ragline.Game.Match;
using Ragline.Tests.Match;

namespace Ragline.Tests.AI;

/// <summary>
/// The battle scene with ragdoll stickmen: the player with the sword, its walker brain and the scripted
/// fighter, and punching brawlers that shrug hits off for every enemy kind of every map.
/// </summary>
public static class RagdollBattle
{
    public static Template Player { get; } = new("RagdollPlayer", w =>
    {
        var root = w.Instantiate(Stickman.Player, Vector3.Zero, Quaternion.Identity);
        root.AddComponent<CharacterOutfit>();
        WeaponArming.Arm(root, WeaponKinds.Sword);
        PunchArming.ArmWithFists(root);
        BrainArming.AddWalker(root);
        root.AddComponent<ScriptedFighter>();
        return root;
    });

    /// <summary>Seconds a ragdoll brawler stands after a hit: short, so the brawlers keep punching through the sword's combos.</summary>
    public const float BrawlerHitPause = 0.3f;

    public static Template Brawler { get; } = new("RagdollBrawler", w =>
    {
        var root = w.Instantiate(Stickman.Enemy(Stickman.DefaultEnemyColor), Vector3.Zero, Quaternion.Identity);
        BrainArming.AddPunchBrain(root).stunAfterTakeDamage = BrawlerHitPause;
        return root;
    });

    /// <summary>Puts the ragdoll templates into the fixture's battle.</summary>
    public static void Use(BattleFixture f)
    {
        var battle = f.Battle;
        battle.playerPrefab = Player;
        var maps = battle.mapPrefab;
        for (var i = 0; i < maps.Length; i++) maps[i] = WithBrawlers(maps[i]);
    }

    private static Template WithBrawlers(Template map) => new(map.Name, w =>
    {
        var root = w.Instantiate(map, Vector3.Zero, Quaternion.Identity);
        foreach (var spawn in root.GetComponentsInChildren<Spawn>(true))
        {
            for (var k = 0; k < spawn.enemyPrefab.Length; k++) spawn.enemyPrefab[k] = Brawler;
        }

        return root;
    });
}
