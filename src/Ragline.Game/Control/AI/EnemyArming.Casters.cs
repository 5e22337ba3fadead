using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Content.Weapons;

namespace Ragline.Game.Control;

// Enemy kinds 7 to 12: each its own weapon from the weapon-kind table and the brain that fights with it.
public static partial class EnemyArming
{
    /// <summary>Reach of the spearman's chop and sweep, hip to hip: the pike's length and a little.</summary>
    public const float SpearmanReach = 2.8f;

    /// <summary>Reach of the battle caster's overhead blow, and seconds between its calls to the sky.</summary>
    public const float BattleCasterReach = 2.6f;

    public const float BattleCasterSkillDelay = 6f;

    /// <summary>
    /// The sorcerer looses bolts from this far (horizontally), with this many seconds between bolts and
    /// between two callings of the fallen. The callings are far apart: each brings back three, and a wave of
    /// several sorcerers calling every few seconds could not be cleared.
    /// </summary>
    public const float SorcererReach = 9f;

    public const float SorcererAttackDelay = 5.5f;
    public const float SorcererSkillDelay = 20f;

    /// <summary>The heavy's cleave: its reach and the seconds between two.</summary>
    public const float HeavyReach = 2.4f;

    public const float HeavyAttackDelay = 5f;

    /// <summary>The warlock's jab: its reach and the seconds between two; seconds between two lunges.</summary>
    public const float WarlockReach = 1.8f;

    public const float WarlockAttackDelay = 4f;
    public const float WarlockSkillDelay = 8f;

    /// <summary>Seconds between two of the summoner's rains.</summary>
    public const float SummonerSkillDelay = 6f;

    /// <summary>Kind 7: the spearman, pike and melee brain.</summary>
    public static AIController ArmSpearman(GameObject root) => Arm<AIEnemy7Spear>(root, WeaponKinds.Enemy7, b => b.attackRange = SpearmanReach);

    /// <summary>Kind 8: the battle caster (a boss), war hammer and the hammer from the sky.</summary>
    public static AIController ArmBattleCaster(GameObject root) => Arm<AIEnemy8>(root, WeaponKinds.Enemy8, b =>
    {
        b.attackRange = BattleCasterReach;
        b.delaySkill = BattleCasterSkillDelay;
    });

    /// <summary>Kind 9: the sorcerer, staff, bolts and the calling of the fallen.</summary>
    public static AIController ArmSorcerer(GameObject root) => Arm<AIEnemy9>(root, WeaponKinds.Enemy9, b =>
    {
        b.attackRange = SorcererReach;
        b.delayAttack = SorcererAttackDelay;
        b.delaySkill = SorcererSkillDelay;
    });

    /// <summary>Kind 10: the heavy, great sword and cleave.</summary>
    public static AIController ArmHeavy(GameObject root) => Arm<AIEnemy10>(root, WeaponKinds.Enemy10, b =>
    {
        b.attackRange = HeavyReach;
        b.delayAttack = HeavyAttackDelay;
    });

    /// <summary>Kind 11: the warlock, cursed fist, jab and lunge.</summary>
    public static AIController ArmWarlock(GameObject root) => Arm<AIEnemy11>(root, WeaponKinds.Enemy11, b =>
    {
        b.attackRange = WarlockReach;
        b.delayAttack = WarlockAttackDelay;
        b.delaySkill = WarlockSkillDelay;
    });

    /// <summary>Kind 12: the summoner (a boss), sceptre and the rain of blasts.</summary>
    public static AIController ArmSummoner(GameObject root) => Arm<AIEnemy12>(root, WeaponKinds.Enemy12, b => b.delaySkill = SummonerSkillDelay);

    private static T Arm<T>(GameObject root, WeaponKind kind, Action<T> tune) where T : AIController, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.GetComponent<CharacterInformation>() == null)
            throw new ArgumentException($"'{root.Name}' is not a stickman: it has no CharacterInformation.", nameof(root));
        return root.World.Build(() =>
        {
            var user = WeaponArming.Arm(root, kind);
            var brain = root.AddComponent<T>();
            brain.charWeapon = user;
            brain.aimHelper = root.GetComponent<CharacterInformation>()!.aimHelper;
            tune(brain);
            return brain;
        });
    }
}
