using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Tweening;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

/// <summary>
/// The hammer: an overhead blow, a rising blow and a leaping slam that stuns; skill 1 calls a falling
/// hammer down ahead, skill 2 spins and throws the hammer, which flies back to the hand through everything
/// in its way, skill 3 leaps and smashes the ground into a shock wave.
/// </summary>
public partial class CharacterWeapon_Hammer : CharacterWeapon
{
    public Weapon_Hammer? weapon;
    public HammerHelper? hammerHelper;
    public Rigidbody? kneeLeft;
    public Rigidbody? kneeRight;

    // Action lengths and phase bounds in seconds; strict comparisons, so a step landing on a bound does nothing.
    private const float WindUp = 0.1f;
    private const float Attack12End = 0.4f;
    private const float Attack3WindUp = 0.2f;
    private const float Attack3End = 0.7f;

    /// <summary>Upward speed, units/s, the leap of attack 3 adds to every body part on top of the jump.</summary>
    public const float LeapSpeed = 3f;

    /// <summary>
    /// Downward acceleration on every part while attack 3 slams, in the air only: kept on after landing it
    /// pressed the stickman down to sitting (hip at 1.0 of 2.0) until the swing ended.
    /// </summary>
    public const float SlamAcceleration = 200f;

    /// <summary>
    /// Degrees the hammer turns in one step of attacks 1 and 2 at most. The swing's first placement turned it 62°
    /// at once from where the wind-up left it, and the grip jumped so far that the hand was pulled off its forearm.
    /// </summary>
    public const float BlowTurnLimit = 30f;

    private float Dir => hammerHelper?.dir ?? 0f;

    protected override void Awake()
    {
        base.Awake();
        hammerHelper ??= info?.GetComponentInChildren<HammerHelper>(true);
    }

    protected override void OnEnable()
    {
        if (weaponPrefab == null || rightHand == null) return;
        weapon = MakeHeldWeapon<Weapon_Hammer>("Hammer");
        if (weapon == null) return;
        if (weapon.body != null) weapon.body.MaxAngularVelocity = HeldAngularLimit;
        thrown = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (weapon != null && equipingWeapon == weapon) DropHeldWeapon();
        else if (weapon != null) Destroy(weapon.GameObject);
        weapon = null;
        thrown = false;
        canDealingDamage = false;
    }

    /// <summary>A thrown hammer leaves with its holder like a held one; nothing is left to call back.</summary>
    public override void OnStickmanDie()
    {
        base.OnStickmanDie();
        thrown = false;
    }

    protected override bool Has(Fighting_Status action) => action is >= Fighting_Status.attack1 and <= Fighting_Status.skill3;

    protected override void PlayAnimIdle()
    {
        SetPlayerStatus(true, true, true, false);
        fightingStatus = Fighting_Status.idle;
        // A throw cut short (revival, the battle's end) leaves the hammer out; it comes back to the hand.
        if (thrown) Catch(false);
    }

    protected override void PlayAttack1()
    {
        var h = hammerHelper;
        if (BeginStep(Fighting_Status.attack1, ref sincePlayAttack1)) h?.attack1_Tween?.Rewind();
        Blow(sincePlayAttack1, h?.attack1_Tween, h?.attack1_TweenPos, h?.attack1_TweenRot);
    }

    protected override void PlayAttack2()
    {
        var h = hammerHelper;
        if (BeginStep(Fighting_Status.attack2, ref sincePlayAttack2)) h?.attack2_Tween?.Rewind();
        Blow(sincePlayAttack2, h?.attack2_Tween, h?.attack2_TweenPos, h?.attack2_TweenRot);
    }

    // Attacks 1 and 2: drawn back towards the swing's start, then one swing of form B.
    private void Blow(float t, Tween? tween, Transform? pivot, Transform? rotating)
    {
        if (t < WindUp)
        {
            if (rotating != null) HoldWeaponPosition(weapon, rotating.Position, 10f * positionHoldForce);
        }
        else if (t < Attack12End)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(true, false, false, true);
                Play(tween);
                PlayHeavy();
            }

            PlaceFormB(weapon, pivot, rotating, Dir, BlowTurnLimit);
        }
        else if (t > Attack12End)
        {
            tween?.Rewind();
            EndAction();
        }
    }

    protected override void PlayAttack3()
    {
        var h = hammerHelper;
        if (BeginStep(Fighting_Status.attack3, ref sincePlayAttack3)) h?.attack3_Tween?.Rewind();
        var t = sincePlayAttack3;
        if (t < Attack3WindUp)
        {
            if (!first1)
            {
                first1 = true;
                Leap(LeapSpeed);
            }

            if (h?.attack3_TweenPos != null) HoldWeaponPosition(weapon, h.attack3_TweenPos.Position, positionHoldForce);
        }
        else if (t < Attack3End)
        {
            if (!first2)
            {
                first2 = true;
                Play(h?.attack3_Tween);
                SetPlayerStatus(true, false, false, true);
                PlayHeavy();
            }

            PlaceFormB(weapon, h?.attack3_TweenPos, h?.attack3_TweenRot, Dir);
            if (info is { isGrounded: false }) Slam(SlamAcceleration);
        }
        else if (t > Attack3End)
        {
            h?.attack3_Tween?.Rewind();
            EndAction();
        }
    }

    /// <summary>Rewinds <paramref name="tween"/> to its start and runs it forward once.</summary>
    private static void Play(Tween? tween)
    {
        if (tween == null) return;
        tween.Rewind();
        tween.PlayForward();
    }

    private void PlayHeavy() => SoundContronller.instane(World)?.PlaySoundHammer_Mace_Axe(info?.source);
}
