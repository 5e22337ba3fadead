using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Content.Outfits;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Combat;
using Ragline.Game.Control;

namespace Ragline.Game.Content.Maps;

/// <summary>
/// The stickmen of a battle: the stickman with the battle's extra components: an AI controller (switched
/// off on the player, where it only walks the body between arenas), the outfit, sword and fists and the grenade count on the player.
/// </summary>
public static class BattleStickmen
{
    private static readonly Template EnemyBody = Stickman.Enemy(Stickman.DefaultEnemyColor);

    public static Template Player { get; } = new("BattlePlayer", w =>
    {
        var root = w.Instantiate(Stickman.Player, Vector3.Zero, Quaternion.Identity);
        BrainArming.AddWalker(root);
        OutfitDressing.Dress(root);
        WeaponArming.ArmEveryPlayerKind(root);
        PunchArming.ArmWithFists(root);
        return root;
    });

    public static Template Enemy { get; } = new("BattleEnemy", w =>
    {
        var root = w.Instantiate(EnemyBody, Vector3.Zero, Quaternion.Identity);
        BrainArming.AddPunchBrain(root);
        return root;
    });
}
