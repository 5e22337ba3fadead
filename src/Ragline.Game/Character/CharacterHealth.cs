using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Timing;
using Ragline.Game.Combat;

namespace Ragline.Game.Character;

/// <summary>
/// Health of a stickman, the defences its equipment grants and the three stickman events. Every hit is
/// resolved here, on the main thread, from contact callbacks or per-frame code.
/// </summary>
public partial class CharacterHealth : Component
{
    /// <summary>Health before equipment.</summary>
    public float baseMaxHealth = 100f;

    public float maxHealth = 100f;
    public float currentHealth = 100f;

    /// <summary>The last hit's damage after reductions.</summary>
    public float takeDamage;

    /// <summary>Full counter is active: every hit with an attacker is returned whole.</summary>
    public bool isCounterAllDamage;

    /// <summary>The running burn routine.</summary>
    public Routine? burnHealth;

    /// <summary>Seconds since spawn or respawn.</summary>
    public float sinceSpawn;

    /// <summary>Seconds since the last hit attempt, applied or not.</summary>
    public float sinceDamage;

    public CharacterInformation info = null!;
    public CharacterFighting? fighting;

    /// <summary>False while immortal.</summary>
    public bool CanTakeDamage = true;

    /// <summary>Hits push the part they strike.</summary>
    public bool CanStun = true;

    /// <summary>While set every hit is ignored.</summary>
    public bool EndingGame;

    /// <summary>Seconds since the last hit that had an attacker.</summary>
    public float sinceLastEnemyAttack;

    public CharacterInformation? lastEnemyAttack;

    /// <summary>The small health bar over the stickman.</summary>
    public GameObject? hpGroup;

    /// <summary>The bar's filled part, scaled along x from 0 to 1.9.</summary>
    public Transform? hpBar;

    /// <summary>Colour of the bar's filled part.</summary>
    public Color hpBarColor = Color.Red;

    // Equipment values: start at 0 and are only ever added to. Percentages in percent units.
    public float increaseHealth, increaseHealthPercent;
    public float decreaseTakePhysicDamage, decreaseTakePhysicDamagePercent;
    public float decreaseTakeMagicDamage, decreaseTakeMagicDamagePercent;
    public float decreaseTakeAllDamage, decreaseTakeAllDamagePercent;
    public float counterPhysicDamage, counterPhysicDamagePercent;
    public float counterMagicDamage, counterMagicDamagePercent;
    public float counterAllDamage, counterAllDamagePercent;

    /// <summary>Percent chance per hit to return the whole hit.</summary>
    public float counter100AllDamagePercent;

    /// <summary>Percent chance per hit to start full counter.</summary>
    public float counter100AllDamageChange;

    /// <summary>Seconds full counter lasts.</summary>
    public float counter100AllDamageDuration;

    /// <summary>Percent chance to dodge a physical hit, and a magic hit.</summary>
    public float dodgeAttackPercent, dodgeSkillPercent;

    /// <summary>Percent chance per hit to become immortal.</summary>
    public float imortalChange;

    /// <summary>Seconds that immortality lasts.</summary>
    public float imortalDuration;

    /// <summary>Percent taken off every hit at the end of the reductions.</summary>
    public float decreaseTakeDamageFromWeapon;

    /// <summary>Raised whenever the health bar is redrawn: (current, max).</summary>
    public event Action<float, float>? OnHealthChange;

    /// <summary>Raised after a hit is applied: (attacker or none, raw damage, isHeadShot).</summary>
    public event Action<CharacterInformation?, float, bool>? OnStickmanTakeDamage;

    /// <summary>Raised after <see cref="OnStickmanTakeDamage"/>: (attacker or none, raw damage, isBoss, main body position).</summary>
    public event Action<CharacterInformation?, float, bool, Vector3>? OnStickmanTakeDamageGetPosition;

    /// <summary>Raised on death: (this stickman, credited attacker or none, isDieBySkill).</summary>
    public event Action<CharacterInformation, CharacterInformation?, bool>? OnStickmanDie;

    protected override void Awake()
    {
        info ??= GetComponent<CharacterInformation>()!;
        fighting ??= GetComponentInChildren<CharacterFighting>(true);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        sinceSpawn += dt;
        sinceDamage += dt;
        sinceLastEnemyAttack += dt;
    }
}
