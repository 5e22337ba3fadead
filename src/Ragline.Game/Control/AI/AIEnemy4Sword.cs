using System.Collections;
using System.Numerics;
using Ragline.Engine.Timing;
using Ragline.Engine.Tweening;
using Ragline.Game.Combat;

namespace Ragline.Game.Control;

/// <summary>
/// The sword master: a combo of four, one link per approach every 2 or 3 seconds: overhead cut, rising cut,
/// thrust, then the special strike, an overhead cut with the sword grown to twice its size and the physical
/// damage bonus doubled for it. Then the combo starts again.
/// </summary>
public class AIEnemy4Sword : AIMeleeFighter
{
    public const float AttackSeconds = 0.2f;
    public const float SpecialSeconds = 0.5f;

    /// <summary>Seconds the sword grows before the strike, and the strike's length with the bonus doubled.</summary>
    public const float SpecialGrow = 0.5f;

    public const float SpecialStrike = 0.5f;

    private static readonly WaitForSeconds GrowWait = new(SpecialGrow);
    private static readonly WaitForSeconds StrikeWait = new(SpecialStrike);

    /// <summary>The next link of the combo, 0 to 3.</summary>
    public int attackCount;

    /// <summary>The held sword body.</summary>
    public Weapon_Sword? weapon;

    protected override CharacterWeapon? FindWeaponUser() => info?.GetComponent<CharacterWeapon_Sword>();

    protected override (int Min1, int Max1, int Min2, int Max2) Rerolls => (2, 4, 7, 10);

    protected override float ApproachRange => attackRange * 0.5f;

    protected override bool RerollOnRetreat => true;

    protected override float ChooseAttack()
    {
        var link = attackCount++;
        var user = charWeapon;
        switch (link)
        {
            case 0:
                if (user != null) user.canPlayAttack1 = true;
                return AttackSeconds;
            case 1:
                if (user != null) user.canPlayAttack2 = true;
                return AttackSeconds;
            case 2:
                if (user != null) user.canPlayAttack3 = true;
                return AttackSeconds;
            default:
                attackCount = 0;
                StartCoroutine(SpecialAttack());
                return SpecialSeconds;
        }
    }

    /// <summary>The fourth link: the sword grows, strikes with the damage bonus doubled, and shrinks back.</summary>
    public IEnumerator SpecialAttack()
    {
        weapon ??= (charWeapon as CharacterWeapon_Sword)?.weapon;
        Grow(1f, 2f);
        yield return GrowWait;
        var user = charWeapon;
        var before = user?.increasePhysicDamagePercent ?? 0f;
        if (user != null)
        {
            user.canPlayAttack1 = true;
            user.SetIncreasePhysicDamagePercent(2f);
        }

        yield return StrikeWait;
        if (user != null) user.increasePhysicDamagePercent = before;
        Grow(3f, 1f);
        sinceAttack = 0f;
        isAttack = true;
    }

    private void Grow(float from, float to)
    {
        var tween = weapon != null && weapon.Exists ? weapon.weaponTweenScale : null;
        if (tween == null) return;
        tween.Style = TweenStyle.Once;
        tween.From = new Vector3(from);
        tween.To = new Vector3(to);
        tween.Duration = SpecialGrow;
        tween.Rewind();
        tween.PlayForward();
    }
}
