/*
 * Sums the values of a hat and a coat into the fields that TakeDamage and Counter read on a hit,
 * then rebuilds the maximum from baseMaxHealth and those sums.
 */
using Ragline.Game.Progression;

namespace Ragline.Game.Character;

// Equipment bonuses. They only ever add up: applying an outfit twice adds it twice.
public partial class CharacterHealth
{
    /// <summary>Adds the hat's health values (none: nothing) and refills health.</summary>
    public void ApplyHat(Outfit? hat)
    {
        Add(hat);
        SetMaxHealth();
    }

    /// <summary>Adds the coat's health values (none: nothing) and refills health.</summary>
    public void ApplyCoat(Outfit? coat)
    {
        Add(coat);
        SetMaxHealth();
    }

    /// <summary>
    /// Both items share one refill, so OnHealthChange is raised once instead of once per item.
    /// </summary>
    public void ApplyProperty(Outfit? hat, Outfit? coat)
    {
        Add(hat);
        Add(coat);
        // Needs both sums first: base 100, a hat of 20 and 10%, a coat of 30 and 5% give 150 *
        // 1.15 = 172.5.
        SetMaxHealth();
    }

    private void Add(Outfit? o)
    {
        // Callers still run SetMaxHealth, so an empty slot refills health too.
        if (o == null) return;
        increaseHealth += o.increaseHealth;
        increaseHealthPercent += o.increaseHealthPercent;
        decreaseTakePhysicDamage += o.decreaseTakePhysicDamage;
        decreaseTakePhysicDamagePercent += o.decreaseTakePhysicDamagePercent;
        decreaseTakeMagicDamage += o.decreaseTakeMagicDamage;
        decreaseTakeMagicDamagePercent += o.decreaseTakeMagicDamagePercent;
        decreaseTakeAllDamage += o.decreaseTakeAllDamage;
        // Joins the per-type percentage by addition: 30 physical and 20 here leave half of a
        // physical hit.
        decreaseTakeAllDamagePercent += o.decreaseTakeAllDamagePercent;
        counterPhysicDamage += o.counterPhysicDamage;
        counterPhysicDamagePercent += o.counterPhysicDamagePercent;
        counterMagicDamage += o.counterMagicDamage;
        counterMagicDamagePercent += o.counterMagicDamagePercent;
        counterAllDamage += o.counterAllDamage;
        counterAllDamagePercent += o.counterAllDamagePercent;
        counter100AllDamagePercent += o.counter100AllDamagePercent;
        counter100AllDamageChange += o.counter100AllDamageChange;
        counter100AllDamageDuration += o.counter100AllDamageDuration;
        dodgeAttackPercent += o.dodgeAttackPercent;
        dodgeSkillPercent += o.dodgeSkillPercent;
        imortalChange += o.imortalChange;
        imortalDuration += o.imortalDuration;
    }
}
