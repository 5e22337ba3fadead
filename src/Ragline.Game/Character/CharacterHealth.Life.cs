using System.Collections;
using Ragline.Engine.Timing;
using Ragline.Game.Audio;
using Ragline.Game.Combat;
using Ragline.Game.Content;

namespace Ragline.Game.Character;

// Death, burning, healing, respawn and the maximum.
public partial class CharacterHealth
{
    /// <summary>Seconds after a hit within which a death without attacker is still credited to the hitter.</summary>
    public const float DeathCreditWindow = 5f;

    /// <summary>
    /// The collision group of the fallen. Bodies lying in one plane on top of each other give the physics solver
    /// contacts it cannot resolve (it throws them thousands of units): the fallen lie on the ground and on the
    /// living, not on each other.
    /// </summary>
    public const int FallenGroup = 1;

    /// <summary>Ticks of one burn.</summary>
    public const int BurnTicks = 10;

    /// <summary>
    /// Death: raises <see cref="OnStickmanDie"/> and lays the body down as ground. A death without attacker
    /// within <see cref="DeathCreditWindow"/> of a hit is credited to that hitter.
    /// </summary>
    public void Die(CharacterInformation? attacker, bool isDieBySkill)
    {
        SoundContronller.instane(World)?.PlaySwing(info.source);
        info.isAlive = false;
        if (attacker == null && lastEnemyAttack != null && lastEnemyAttack.Exists && sinceLastEnemyAttack < DeathCreditWindow)
            attacker = lastEnemyAttack;

        OnStickmanDie?.Invoke(info, attacker, isDieBySkill);

        var weapon = info.EnableCharWeapon ?? GetComponent<CharacterWeapon>();
        weapon?.OnStickmanDie();

        foreach (var c in info.cols)
        {
            c.GameObject.Layer = GameLayers.Ground;
            c.GameObject.Tag = GameTags.Ground;
            c.CollisionGroup = FallenGroup;
        }

    }

    /// <summary>
    /// Burns <paramref name="value"/> health in ten ticks over <paramref name="time"/> seconds of scaled time,
    /// the first at once; replaces a running burn. Ignores every defence and raises no damage events.
    /// </summary>
    public void BurnHealth(float value, float time)
    {
        StopCoroutine(burnHealth);
        burnHealth = StartCoroutine(IeBurnHealth(value, time));
    }

    private IEnumerator IeBurnHealth(float value, float time)
    {
        var tick = value / BurnTicks;
        var wait = new WaitForSeconds(time / BurnTicks);
        for (var i = 0; i < BurnTicks; i++)
        {
            if (i > 0) yield return wait;
            currentHealth -= tick;
            DamageDisplay?.OnTakeDamage(tick, false, false, info.MainPosition);
            if (currentHealth <= 0f && info.isAlive) Die(null, false);
            ShowHealthBar();
            info.Particles?.PlayIgniteEffect();
        }
    }

    /// <summary>Back to life at once with spawn protection; a positive <paramref name="newHealth"/> becomes the maximum.</summary>
    public void Respawn(float newHealth)
    {
        sinceLastEnemyAttack = 0f;
        lastEnemyAttack = null;
        info.isAlive = true;
        if (newHealth > 0f) maxHealth = newHealth;
        currentHealth = maxHealth;
        sinceSpawn = 0f;
        sinceDamage = 0f;
        info.isFallen = 0f;
        ShowHealthBar();
    }

    /// <summary>Adds <paramref name="health"/> up to the maximum.</summary>
    public void HealStickman(float health)
    {
        currentHealth = Math.Min(currentHealth + health, maxHealth);
        ShowHealthBar();
    }

    /// <summary>Maximum and current health from the base and the equipment bonuses.</summary>
    public void SetMaxHealth()
    {
        maxHealth = (baseMaxHealth + increaseHealth) * (1f + increaseHealthPercent / 100f);
        currentHealth = maxHealth;
        ShowHealthBar();
    }

    public void SetMaxHealth(float newHealth)
    {
        maxHealth = newHealth;
        currentHealth = newHealth;
        ShowHealthBar();
    }
}
