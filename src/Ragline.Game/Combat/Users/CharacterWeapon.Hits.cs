using System.Numerics;
using Ragline.Game.Character;
using Ragline.Game.Progression;

namespace Ragline.Game.Combat;

// What a weapon body or skill object asks at the moment of a hit, and the bonuses that shape the answers.
public partial class CharacterWeapon
{
    /// <summary>Power points gained per physical hit dealt above 1 damage.</summary>
    public const int PowPerHit = 10;

    private static bool IsSkill(Fighting_Status s) => s is >= Fighting_Status.skill1 and <= Fighting_Status.skill3;

    /// <summary>Damage of the current action with every bonus and the weapon level.</summary>
    public float GetDamageWeapon()
    {
        var s = fightingStatus;
        var baseDamage = weaponParameter.Action(s)?.BaseDamage ?? 1f;
        var skill = IsSkill(s);
        var flat = skill ? increaseMagicDamage : increasePhysicDamage;
        var pct = skill ? increaseMagicDamagePercent : increasePhysicDamagePercent;
        var enemyBonus = info?.enemyDamageMultiplier ?? 0f;
        return (increaseAllDamage + (baseDamage + flat) * (1f + pct / 100f))
            * (1f + increaseAllDamagePercent / 100f)
            * (1f + increaseDamageFromWeapon / 100f + increaseDamageFromWeapon2 / 100f)
            * (1f + enemyBonus / 100f)
            * MathF.Pow(weaponParameter.levelWeaponIncreaseDamage, levelWeapon - 1);
    }

    public Damage_Type GetDamageType() => IsSkill(fightingStatus) ? Damage_Type.magic_damage : Damage_Type.physical_damage;

    /// <summary>Knock-back for a hit at <paramref name="contactPoint"/>: pushed away from the attacker along z.</summary>
    public Vector3 GetForceEffect(Vector3 contactPoint)
    {
        var action = weaponParameter.Action(fightingStatus);
        var type = action?.ForceType ?? ForceType.forward;
        var magnitude = action?.Force ?? 1f;
        if (magnitude == -1f) magnitude = weaponParameter.defaultForce;
        var v = type.Direction() * magnitude;
        var own = info != null ? info.MainPosition.Z : Transform.Position.Z;
        v.Z *= MathF.Sign(contactPoint.Z - own);
        return v;
    }

    /// <summary>Stun seconds of the current action; nothing in the hit paths applies it.</summary>
    public float GetStunDuration() => weaponParameter.Action(fightingStatus)?.StunDuration ?? 0f;

    /// <summary>Seconds before the current action can hit the same victim again.</summary>
    public float GetDamageCoolDown() => weaponParameter.Action(fightingStatus)?.DamageCooldown ?? 0.3f;

    /// <summary>One critical roll at the weapon's level; levels outside 1–3 are never critical.</summary>
    public bool IsCritical()
    {
        var chance = levelWeapon switch
        {
            1 => weaponParameter.criticalChanceLevel1,
            2 => weaponParameter.criticalChanceLevel2,
            3 => weaponParameter.criticalChanceLevel3,
            _ => int.MinValue,
        };
        if (chance == int.MinValue) return false;
        return chance >= Random.Range(1, 100);
    }

    /// <summary>Books a hit this stickman has just dealt: power for physical hits, life steal; returns the health healed.</summary>
    public float DealDamage(float value, Damage_Type damageType)
    {
        float heal;
        switch (damageType)
        {
            case Damage_Type.physical_damage:
                if (value > 1f) pow?.OnPowChange(PowPerHit);
                heal = (lifeStealPhysicDamage + lifeStealFromWeapon + lifeStealFromWeapon2) / 100f * value;
                break;
            case Damage_Type.magic_damage:
                heal = (lifeStealSkillDamage + lifeStealFromWeapon + lifeStealFromWeapon2) / 100f * value;
                break;
            default:
                heal = 0f;
                break;
        }

        info?.Heal(heal);
        return heal;
    }

    /// <summary>Whether skill 1–3 is usable at this weapon level with <paramref name="pow"/> points.</summary>
    public bool CheckPow(int skill, int pow)
    {
        if (skill is < 1 or > 3) return false;
        return levelWeapon >= skill && pow >= weaponParameter.Cost(skill);
    }

    /// <summary>Adds the hat's damage and life-steal bonuses; applying twice counts twice.</summary>
    public void ApplyHat(Outfit? hat) => ApplyOutfit(hat);

    public void ApplyCoat(Outfit? coat) => ApplyOutfit(coat);

    public void SetIncreasePhysicDamagePercent(float multiply) => increasePhysicDamagePercent *= multiply;

    private void ApplyOutfit(Outfit? outfit)
    {
        if (outfit == null) return;
        increasePhysicDamage += outfit.increasePhysicDamage;
        increasePhysicDamagePercent += outfit.increasePhysicDamagePercent;
        increaseMagicDamage += outfit.increaseMagicDamage;
        increaseMagicDamagePercent += outfit.increaseMagicDamagePercent;
        increaseAllDamage += outfit.increaseAllDamage;
        increaseAllDamagePercent += outfit.increaseAllDamagePercent;
        lifeStealPhysicDamage += outfit.lifeStealPhysicDamage;
        lifeStealSkillDamage += outfit.lifeStealSkillDamage;
    }
}
