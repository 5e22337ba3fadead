using System.Collections;
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Timing;
using Ragline.Game.Audio;
using Ragline.Game.Character;
using Ragline.Game.Control;
using Ragline.Game.Match;

namespace Ragline.Game.Combat;

// Skill 3: the axe leaves the hand and flies from enemy to enemy, twelve strikes in all, then comes back.
public partial class CharacterWeapon_Axe
{
    /// <summary>Strikes of one flight: every enemy once in turn, then at random until this many.</summary>
    public const int StrikeCount = 12;

    /// <summary>Magic damage of one strike.</summary>
    public const float StrikeDamage = 200f;

    /// <summary>Seconds of scaled time the axe takes to reach an enemy, and the pauses after a strike and after it is back.</summary>
    public const float FlightSeconds = 0.2f;

    public const float AfterStrike = 0.1f;
    public const float AfterReturn = 0.1f;
    public const float AfterScatter = 0.5f;

    /// <summary>How far past the enemy's main body the axe stops, units.</summary>
    public const float Overshoot = 2f;

    /// <summary>
    /// Units of the closing scatter's drawn strength (2000 to 2999) per unit/s of the velocity it gives every body
    /// part of an enemy: a push on the head alone of that size flung a stickman of head mass 1 off the map.
    /// </summary>
    private const float ScatterPerSpeed = 500f;

    /// <summary>Degrees per second the flying axe turns about the depth axis.</summary>
    private const float FlightSpin = 1080f;

    private static readonly WaitForSeconds StrikePause = new(AfterStrike);
    private static readonly WaitForSeconds ReturnPause = new(AfterReturn);
    private static readonly WaitForSeconds ScatterPause = new(AfterScatter);

    private readonly List<CharacterInformation> _targets = new();
    private bool _flying;
    private bool _heldPickups;

    /// <summary>Strikes the running or last flight has made, in order (for the HUD-less checks and the tests).</summary>
    public IReadOnlyList<CharacterInformation> Struck => _struck;

    private readonly List<CharacterInformation> _struck = new();

    /// <summary>The request stays set until the flight clears it, so the loop keeps choosing this and does nothing else.</summary>
    protected override void PlaySkill3()
    {
        if (first) return;
        BeginStep(Fighting_Status.skill3, ref sincePlaySkill3);
        StopCoroutine(skill3);
        skill3 = StartCoroutine(UseSkill3());
        SoundContronller.instane(World)?.PlayAxe3(info?.source);
    }

    /// <summary>
    /// The flight. It walks its own snapshot of the enemies living when it began; one destroyed meanwhile (a
    /// wave's end, the battle left) is passed over. Every wait is scaled time, so a pause holds it where it is.
    /// </summary>
    public IEnumerator UseSkill3()
    {
        if (info == null || weapon == null)
        {
            canPlaySkill3 = false;
            ResetBool();
            yield break;
        }

        _heldPickups = true;
        info.canTakeWeapon = false;
        TakeOff();
        _targets.Clear();
        _struck.Clear();
        LivingOpponents(_targets);

        var strikes = 0;
        for (var i = 0; i < _targets.Count; i++)
        {
            var e = _targets[i];
            if (!e.Exists) continue;
            yield return FlyTo(e);
            if (!_flying) yield break;
            Strike(e);
            strikes++;
            yield return StrikePause;
        }

        while (strikes < StrikeCount)
        {
            _targets.RemoveAll(e => !e.Exists);
            if (_targets.Count == 0) break;
            var e = _targets[Random.Range(0, _targets.Count - 1)];
            yield return FlyTo(e);
            if (!_flying) yield break;
            if (!e.Exists) continue;
            Strike(e);
            strikes++;
            yield return StrikePause;
        }

        if (weapon != null && rightHand != null) weapon.Transform.Position = rightHand.Position;
        yield return ReturnPause;

        Land();
        _targets.Clear();
        LivingOpponents(_targets);
        foreach (var e in _targets) Scatter(e);
        _targets.Clear();
        // Latches go with the flag: a move started in the pause below must keep its own.
        canPlaySkill3 = false;
        ResetBool();
        yield return ScatterPause;
        if (Time.TimeScale > 0f) Time.TimeScale = 1f;
        ReleasePickups();
    }

    private void ReleasePickups()
    {
        if (!_heldPickups) return;
        _heldPickups = false;
        if (info != null) info.canTakeWeapon = true;
    }

    /// <summary>Moves the axe from where it is to past <paramref name="e"/>'s main body in <see cref="FlightSeconds"/>.</summary>
    private IEnumerator FlyTo(CharacterInformation e)
    {
        if (weapon == null || info == null) yield break;
        var from = weapon.Transform.Position;
        var elapsed = 0f;
        while (elapsed < FlightSeconds)
        {
            yield return null;
            if (weapon == null || !_flying) yield break;
            elapsed += Time.DeltaTime;
            if (!e.Exists) yield break;
            var own = info.MainPosition;
            var d = Vector3.Normalize(e.MainPosition - own);
            if (!float.IsFinite(d.Y)) d = Vector3.Zero;
            var to = e.MainPosition + Overshoot * d;
            var k = MathF.Min(1f, elapsed / FlightSeconds);
            weapon.Transform.Position = Vector3.Lerp(from, to, k) with { X = 0f };
            weapon.Transform.Rotation = VectorMath.Euler(0f, 90f, -FlightSpin * (elapsed + FlightSeconds * _struck.Count));
        }
    }

    private void Strike(CharacterInformation e)
    {
        _struck.Add(e);
        e.PlayGetHit();
        e.ShowHit();
        e.Particles?.PlayTakeDamageEffect(e.MainPosition, Vector3.Zero);
        e.characterHealth?.TakeDamage(StrikeDamage, Damage_Type.magic_damage, info, false);
    }

    private void Scatter(CharacterInformation e)
    {
        if (!e.Exists || !e.isAlive) return;
        e.DeFreeze();
        var a = Random.Range(-9, 8);
        var b = Random.Range(-9, 8);
        var m = Random.Range(2000, 2999);
        var dir = new Vector3(0f, a / 9f, b / 9f);
        if (dir.LengthSquared() > 0f) dir = Vector3.Normalize(dir);
        e.AddForceAllRigid(dir * (m / ScatterPerSpeed), ForceMode.VelocityChange);
    }

    /// <summary>
    /// The living enemies: the battle's when there is one, else those the stickman's brain knows (the free for
    /// all of the tutorial), itself left out.
    /// </summary>
    private void LivingOpponents(List<CharacterInformation> into)
    {
        var battle = StickmanLamChoVui.instance(World);
        IEnumerable<CharacterInformation> known = battle != null ? battle.aliveEnemy : info?.GetComponent<AIController>()?.listEnemy ?? [];
        foreach (var e in known)
        {
            if (e != null && e.Exists && e.isAlive && e != info) into.Add(e);
        }
    }

    /// <summary>The axe leaves the hand: no hold joint (it would drag the arm along), moved by the flight, passing through bodies.</summary>
    private void TakeOff()
    {
        if (weapon == null) return;
        _flying = true;
        if (holdWeaponJoint != null)
        {
            Destroy(holdWeaponJoint);
            holdWeaponJoint = null;
        }

        weapon.SetKinematicWeapon(true);
        weapon.SetTriggerWeapon(true);
        if (weapon.trail != null)
        {
            weapon.trail.Clear();
            weapon.trail.Emitting = true;
        }
    }

    /// <summary>The axe back in the hand, solid and held again.</summary>
    private void Land()
    {
        if (!_flying) return;
        _flying = false;
        if (weapon == null || !weapon.Exists || rightHand == null || !rightHand.Exists) return;
        if (weapon.trail != null) weapon.trail.Emitting = false;
        weapon.SetTriggerWeapon(false);
        weapon.SetKinematicWeapon(false);
        // Put the body itself in the hand (a flight cut short leaves it wherever it was), then hang it there.
        if (weapon.body != null)
        {
            weapon.body.Position = rightHand.Position;
            weapon.body.Velocity = rightHand.Velocity;
            weapon.body.AngularVelocity = Vector3.Zero;
        }

        EquipWeapon(weapon, rightHand);
    }

    /// <summary>
    /// Cuts a flight short: the axe comes back to the hand when <paramref name="rehang"/> (an action cancelled), or is
    /// left to go with its holder (death, a weapon switch); pickups are allowed again.
    /// </summary>
    private void EndFlight(bool rehang)
    {
        StopCoroutine(skill3);
        skill3 = null;
        if (rehang) Land();
        _flying = false;
        ReleasePickups();
    }
}
