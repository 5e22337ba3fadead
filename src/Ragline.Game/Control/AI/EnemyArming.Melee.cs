using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content.Skills;
using Ragline.Game.Content.Weapons;

namespace Ragline.Game.Control;

/// <summary>
/// Arming of the melee enemy kinds: each gives a built stickman its weapon (or its throwing fists) and its
/// brain, with the template values the brains leave to content. Reaches are straight-line hip-to-hip distances.
/// </summary>
public static partial class EnemyArming
{
    /// <summary>Reach of the shield bearer's bash: the shield's width and a step.</summary>
    public const float ShieldReach = 2.4f;

    /// <summary>Reach of the swordsman's cuts and of the sword master's.</summary>
    public const float SwordReach = 2.6f;

    public const float SwordMasterReach = 2.8f;

    /// <summary>
    /// The sword master's physical damage bonus, percent: what the special strike doubles (a bonus of 0 would
    /// double to nothing).
    /// </summary>
    public const float SwordMasterBonus = 25f;

    /// <summary>
    /// The swordsman's physical damage bonus, percent: it swings the player's sword, whose cuts would fell a
    /// newcomer in five; blunted it takes eight.
    /// </summary>
    public const float SwordsmanBonus = -35f;

    /// <summary>Seconds between the fist thrower's throws until three in a row upgrade it.</summary>
    public const float FistThrowDelay = 3f;

    /// <summary>Kind 2: the shield bearer, bashing behind enemy 2's shield.</summary>
    public static AIController ArmShieldBearer(GameObject root) =>
        Armed<AIEnemy2Shield>(root, WeaponKinds.Enemy2, b => b.attackRange = ShieldReach);

    /// <summary>Kind 3: the swordsman, overhead and rising cuts.</summary>
    public static AIController ArmSwordsman(GameObject root) =>
        Armed<AIEnemy3Sword>(root, WeaponKinds.Sword, b =>
        {
            b.attackRange = SwordReach;
            if (b.charWeapon != null) b.charWeapon.increasePhysicDamagePercent = SwordsmanBonus;
        });

    /// <summary>Kind 4, a boss: the sword master and its four-link combo.</summary>
    public static AIController ArmSwordMaster(GameObject root) =>
        Armed<AIEnemy4Sword>(root, WeaponKinds.Sword, b =>
        {
            b.attackRange = SwordMasterReach;
            if (b.charWeapon != null) b.charWeapon.increasePhysicDamagePercent = SwordMasterBonus;
        });

    /// <summary>Kind 5: the wandering shield bearer, a wall that never strikes.</summary>
    public static AIController ArmWanderingShieldBearer(GameObject root) =>
        Armed<AIEnemy5Shield>(root, WeaponKinds.Enemy2, _ => { });

    /// <summary>Kind 6: the fist thrower.</summary>
    public static AIController ArmFistThrower(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.World.Build(() =>
        {
            RequireStickman(root);
            var fighting = PunchArming.ArmWithFists(root);
            var brain = root.AddComponent<AIEnemy6PunchSkill>();
            brain.fighting = fighting;
            brain.aimHelper = fighting.aimHelper;
            brain.Skill_Enemy6 = ThrownFistTemplate.Skill_Enemy6;
            brain.rightHand = fighting.rightHand;
            brain.delayAttack = FistThrowDelay;
            return brain;
        });
    }

    /// <summary>Arms <paramref name="root"/> with <paramref name="kind"/> and adds the brain <typeparamref name="T"/> steering it.</summary>
    private static T Armed<T>(GameObject root, WeaponKind kind, Action<T> tune) where T : AIController, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.World.Build(() =>
        {
            RequireStickman(root);
            var user = WeaponArming.Arm(root, kind);
            var brain = root.AddComponent<T>();
            brain.info = root.GetComponent<CharacterInformation>();
            brain.charWeapon = user;
            brain.aimHelper = brain.info?.aimHelper;
            tune(brain);
            return brain;
        });
    }

    private static void RequireStickman(GameObject root)
    {
        if (root.GetComponent<CharacterInformation>() == null)
            throw new ArgumentException($"'{root.Name}' is not a stickman: it has no CharacterInformation.", nameof(root));
    }
}
