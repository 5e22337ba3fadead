using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Tweening;
using Ragline.Game.Control;

namespace Ragline.Game.Combat;

/// <summary>
/// What the enemies' own weapon users share: one action at a time in a fixed order (attack 1, then attack 3,
/// then skill 1: a skill requested while an attack plays waits for it instead of taking over its latches), the
/// knees, and the brain whose target the moves aim at. The enemies play no swing sounds.
/// </summary>
public abstract class EnemyWeaponUser : CharacterWeapon
{
    /// <summary>The marker component, which is also the stickman's aim helper.</summary>
    public AimHelper? aimHelper;

    public Rigidbody? leftKnee;
    public Rigidbody? rightKnee;

    /// <summary>The brain of this stickman, looked up on creation; its target is the moves' target.</summary>
    protected AIController? Brain => _brain ??= info?.GetComponent<AIController>();

    private AIController? _brain;

    /// <summary>The brain's target while it lives, or none.</summary>
    protected Character.CharacterInformation? Target =>
        Brain is { HasLiveTarget: true } b ? b.targetEnemy : null;

    protected override void Awake()
    {
        base.Awake();
        leftKnee ??= Part("ShinLeft");
        rightKnee ??= Part("ShinRight");
    }

    private Rigidbody? Part(string name) => info?.Transform.FindDeep(name)?.GameObject.GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (info == null || !info.isAlive) return;
        if (movement?.standing != null) movement.standing.inWeaponMove = AnyRequest;
        if (!AnyRequest)
        {
            PlayAnimIdle();
            return;
        }

        if (canPlayAttack1 && Has(Fighting_Status.attack1)) PlayAttack1();
        else if (canPlayAttack3 && Has(Fighting_Status.attack3)) PlayAttack3();
        else if (canPlaySkill1 && Has(Fighting_Status.skill1)) PlaySkill1();
    }

    /// <summary>The held body goes with the user; a copy left over from an earlier equip is removed too.</summary>
    protected void ReleaseHeld(Weapon? weapon)
    {
        if (weapon != null && equipingWeapon == weapon) DropHeldWeapon();
        else if (weapon != null) Destroy(weapon.GameObject);
        canDealingDamage = false;
    }

    /// <summary>Rewinds <paramref name="tween"/> to its start and runs it forward once.</summary>
    protected static void Play(Tween? tween)
    {
        if (tween == null) return;
        tween.Rewind();
        tween.PlayForward();
    }
}
