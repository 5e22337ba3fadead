using Ragline.Engine.Timing;
using System.Collections;

namespace Ragline.Game.Character;

// Hit resolution.
public partial class CharacterHealth
{
    /// <summary>Seconds after spawn or respawn during which every hit is ignored.</summary>
    public const float SpawnProtection = 0.5f;

    /// <summary>Smallest damage that counts as a hit.</summary>
    public const float MinimumDamage = 1f;

    /// <summary>
    /// Resolves one hit: spawn protection, immortality, dodges, reductions, counters and the head-shot
    /// doubling, then lowers health, shows the number and raises the events. True when it was applied.
    /// </summary>
    public bool TakeDamage(float damage, Damage_Type damageType, CharacterInformation? attacker, bool isHeadShot)
    {
        if (attacker != null && !attacker.Exists) attacker = null;
        if (!info.isAlive) return false;
        sinceDamage = 0f;
        if (damage < MinimumDamage || sinceSpawn < SpawnProtection || EndingGame || !CanTakeDamage) return false;

        // Immortality protects from the next hits on; this one still lands.
        if (imortalChange >= Random.Range(1, 100)) info.Immortal(imortalDuration);

        switch (damageType)
        {
            case Damage_Type.physical_damage:
                if (dodgeAttackPercent >= Random.Range(1, 100)) return false;
                takeDamage = (1f - decreaseTakePhysicDamagePercent / 100f - decreaseTakeAllDamagePercent / 100f) * damage
                    - decreaseTakePhysicDamage - decreaseTakeAllDamage;
                break;
            case Damage_Type.magic_damage:
                if (dodgeSkillPercent >= Random.Range(1, 100)) return false;
                takeDamage = (1f - decreaseTakeMagicDamagePercent / 100f - decreaseTakeAllDamagePercent / 100f) * damage
                    - decreaseTakeMagicDamage - decreaseTakeAllDamage;
                break;
            default:
                takeDamage = damage;
                break;
        }

        takeDamage *= 1f - decreaseTakeDamageFromWeapon / 100f;
        // Reductions larger than the hit leave nothing, rather than healing.
        if (takeDamage < 0f) takeDamage = 0f;

        if (!isCounterAllDamage && counter100AllDamageChange >= Random.Range(1, 100))
        {
            isCounterAllDamage = true;
            StartCoroutine(IeFullCounter(counter100AllDamageDuration));
        }

        if (damageType != Damage_Type.counter_damage && attacker != null) Counter(damage, damageType, attacker);

        if (attacker != null)
        {
            sinceLastEnemyAttack = 0f;
            lastEnemyAttack = attacker;
        }

        if (isHeadShot) takeDamage *= 2f;
        currentHealth -= takeDamage;
        var position = info.MainPosition;
        // The menus' showcase fights show no numbers.
        if (!info.isDemo) DamageDisplay?.OnTakeDamage(takeDamage, isHeadShot, damageType == Damage_Type.counter_damage, position);
        info.PlayGetHit();
        info.ShowHit();
        ShowHealthBar();
        if (currentHealth <= 0f) Die(attacker, damageType == Damage_Type.magic_damage);

        OnStickmanTakeDamage?.Invoke(attacker, damage, isHeadShot);
        OnStickmanTakeDamageGetPosition?.Invoke(attacker, damage, info.isBoss, position);
        return true;
    }

    private void Counter(float damage, Damage_Type damageType, CharacterInformation attacker)
    {
        float amount;
        if (isCounterAllDamage || counter100AllDamagePercent >= Random.Range(1, 100))
        {
            amount = damage;
        }
        else if (damageType == Damage_Type.physical_damage)
        {
            amount = (counterPhysicDamage + damage + counterAllDamage) * (counterPhysicDamagePercent + counterAllDamagePercent) / 100f;
        }
        else if (damageType == Damage_Type.magic_damage)
        {
            amount = (counterMagicDamage + damage + counterAllDamage) * (counterMagicDamagePercent + counterAllDamagePercent) / 100f;
        }
        else
        {
            amount = 0f;
        }

        if (amount <= 0f) return;
        // A counter hit is of the counter kind, so it is never countered back.
        attacker.characterHealth.TakeDamage(amount, Damage_Type.counter_damage, info, false);
        attacker.Particles?.PlayCounterDamageEffect();
    }

    private IEnumerator IeFullCounter(float duration)
    {
        yield return new WaitForSeconds(duration);
        isCounterAllDamage = false;
    }
}
