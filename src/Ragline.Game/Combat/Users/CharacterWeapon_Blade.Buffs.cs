using System.Collections;
using Ragline.Engine.Timing;

namespace Ragline.Game.Combat;

// The three skills are instant buffs: the stance toggle and two five-second boosts.
public partial class CharacterWeapon_Blade
{
    /// <summary>Life steal in percent with the stance off, and damage reduction in percent once it has been turned off.</summary>
    public const float StanceOffLifeSteal = 5f;

    public const float StanceOffReduction = 20f;

    /// <summary>Extra weapon damage in percent while the stance is on.</summary>
    public const float StanceOnDamage = 50f;

    /// <summary>Life steal of skill 2 and extra damage of skill 3, in percent, and how long each lasts, seconds of scaled time.</summary>
    public const float Skill2LifeSteal = 20f;

    public const float Skill3Damage = 50f;

    public const float BuffSeconds = 5f;

    /// <summary>
    /// Toggles the stance. Each use ends in the step it starts; the buffs of one use are not undone by the next
    /// use of another skill.
    /// </summary>
    protected override void PlaySkill1()
    {
        BeginStep(Fighting_Status.skill1, ref sincePlaySkill1);
        isOnSkill1 = !isOnSkill1;
        if (isOnSkill1)
        {
            lifeStealFromWeapon = 0f;
            increaseDamageFromWeapon = StanceOnDamage;
            if (health != null) health.decreaseTakeDamageFromWeapon = 0f;
        }
        else
        {
            lifeStealFromWeapon = StanceOffLifeSteal;
            increaseDamageFromWeapon = 0f;
            if (health != null) health.decreaseTakeDamageFromWeapon = StanceOffReduction;
        }

        ShowSmoke(isOnSkill1);
        canPlaySkill1 = false;
        EndAction();
    }

    protected override void PlaySkill2()
    {
        BeginStep(Fighting_Status.skill2, ref sincePlaySkill2);
        info?.Particles?.PlaySkill2BladeEffect();
        lifeStealFromWeapon2 = Skill2LifeSteal;
        StartCoroutine(IEcountDownSkill2(BuffSeconds));
        canPlaySkill2 = false;
        EndAction();
    }

    protected override void PlaySkill3()
    {
        BeginStep(Fighting_Status.skill3, ref sincePlaySkill3);
        info?.Particles?.PlaySkill3BladeEffect();
        increaseDamageFromWeapon2 = Skill3Damage;
        circleSkill3?.SetActive(true);
        StartCoroutine(IEcountDownSkill3(BuffSeconds));
        canPlaySkill3 = false;
        EndAction();
    }

    /// <summary>Ends skill 2's life steal after <paramref name="time"/> seconds; a later use does not put an earlier countdown off.</summary>
    public IEnumerator IEcountDownSkill2(float time)
    {
        yield return new WaitForSeconds(time);
        lifeStealFromWeapon2 = 0f;
    }

    /// <summary>Ends skill 3's extra damage after <paramref name="time"/> seconds, as skill 2's.</summary>
    public IEnumerator IEcountDownSkill3(float time)
    {
        yield return new WaitForSeconds(time);
        increaseDamageFromWeapon2 = 0f;
        circleSkill3?.SetActive(false);
    }

    private void ShowSmoke(bool show) => weapon?.smokeSkill1?.SetActive(show);
}
