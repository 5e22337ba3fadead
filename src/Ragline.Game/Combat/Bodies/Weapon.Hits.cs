using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Timing;
using Ragline.Game.Character;
using Ragline.Game.Match;
using Ragline.Game.Progression;

namespace Ragline.Game.Combat;

// The alignment torque, the hit pipeline and the ways a weapon leaves play.
public partial class Weapon
{
    /// <summary>Gain of the torque that keeps a held weapon flat in the play plane.</summary>
    public const float AlignGain = 500f;

    /// <summary>Seconds a dead holder's weapon lingers before it is removed.</summary>
    public const float OwnerDieDelay = 5f;

    private static readonly Vector3 Depth = new(-1f, 0f, 0f);

    private readonly HitTimers _hitTimers = new();

    /// <summary>Degrees of misalignment the torque lets be; none for most kinds.</summary>
    protected virtual float AlignDeadZone => 0f;

    protected override void FixedUpdate()
    {
        if (_hitTimers.TakeStepEmpty()) listHitInfos.Clear();
        if (owner == null) return;
        var rb = body;
        if (rb == null || rb.IsKinematic) return;
        float d = owner.Direction;
        var u = Transform.Up;
        var t = Vector3.Cross(Transform.Right * d, Depth);
        var a = VectorMath.Angle(u, t);
        if (a < AlignDeadZone) return;
        var torque = Vector3.Cross(u, t) * (a * AlignGain);
        if (torque.LengthSquared() > 0f) rb.AddTorque(torque, ForceMode.Acceleration);
    }

    /// <summary>Stun seconds this kind gives its victim at the moment of a hit; 0 for none.</summary>
    protected virtual float StunOnHit() => 0f;

    /// <summary>First contact point of <paramref name="collision"/>, or the other object's position.</summary>
    protected static Vector3 ContactPointOf(Collision collision) =>
        collision.ContactCount > 0 ? collision.GetContact(0).Point : collision.Transform.Position;

    /// <summary>
    /// One hit on whatever <paramref name="other"/> belongs to, struck at <paramref name="p"/>: asks the holder
    /// for the numbers, hands them to the struck part, books the hit back and kicks the camera. True when a
    /// hit was resolved (whether or not the victim lost health).
    /// </summary>
    protected bool ResolveHit(Collider other, Vector3 p, in HitRules rules)
    {
        var user = charWeapon;
        if (user == null || !user.canDealingDamage) return false;
        var part = other.GetComponent<CharacterPart>();
        if (part == null || (rules.CheckEnabled && !part.Enabled)) return false;
        var victim = part.info ?? part.GetComponentInParent<CharacterInformation>(true);
        if (victim == null) return false;
        if (rules.Reset != HitListReset.Unused)
        {
            if (Listed(victim)) return false;
            listHitInfos.Add(victim);
            if (rules.Reset == HitListReset.Cooldown) WaitForResetListHItInfo(user.GetDamageCoolDown());
        }

        var damage = user.GetDamageWeapon();
        var type = user.GetDamageType();
        var force = user.GetForceEffect(p);
        var critical = rules.RollCritical && user.IsCritical();
        part.TakeDamage(damage, type, owner, force, critical);
        if (rules.ShakeTwice) Shake(p, rules.Shake);

        var struck = part.health?.info ?? victim;
        coolDownDamageable(cols, struck.cols, user.GetDamageCoolDown());
        if (rules.ReportDamage) user.DealDamage(user.GetDamageWeapon(), user.GetDamageType());
        if (rules.Reset == HitListReset.NextStep) WaitForResetListHItInfo(0f);

        var stun = rules.Stuns ? StunOnHit() : 0f;
        if (stun > 0f) victim.Stun(stun);
        Shake(p, rules.Shake);
        return true;
    }

    private bool Listed(CharacterInformation victim)
    {
        for (var i = 0; i < listHitInfos.Count; i++)
        {
            if (ReferenceEquals(listHitInfos[i], victim)) return true;
        }

        return false;
    }

    private void Shake(Vector3 p, HitShake shake)
    {
        var camera = CameraShakeController.instance(World);
        if (camera == null) return;
        var holder = owner != null ? owner.MainPosition : Transform.Position;
        var kick = shake switch
        {
            HitShake.FromHolder => p - holder,
            HitShake.FromWeapon => VectorMath.Normalized(p - Transform.Position) * 0.5f,
            _ => (p - holder) / 2f,
        };
        camera.AddShake(kick);
    }

    /// <summary>
    /// Empties the recent-victim list one physics step and then <paramref name="time"/> seconds of scaled time
    /// later. Each call empties the whole list at its own moment. A weapon out of play (dropped, swapped for a
    /// pickup, destroyed) runs no steps or frames to reach those moments: its list empties at once.
    /// </summary>
    public void WaitForResetListHItInfo(float time)
    {
        if (!IsActiveAndEnabled)
        {
            listHitInfos.Clear();
            return;
        }

        _hitTimers.EmptyListAfter(World.Time.FrameTime, time);
    }

    /// <summary>
    /// Lets the two sets of colliders pass through each other for <paramref name="time"/> seconds of scaled time.
    /// Nothing for a weapon out of play: its colliders touch nothing, and no frame of its would end the wait.
    /// </summary>
    public void coolDownDamageable(IReadOnlyList<Collider> cols1, IReadOnlyList<Collider> cols2, float time)
    {
        if (!IsActiveAndEnabled) return;
        _hitTimers.PassThroughFor(PhysicsWorld.For(World), cols1, cols2, World.Time.FrameTime, time);
    }

    protected override void Update()
    {
        if (_hitTimers.Idle) return;
        if (_hitTimers.Tick(PhysicsWorld.For(World), World.Time.FrameTime)) listHitInfos.Clear();
    }

    /// <summary>
    /// Creates a copy of the skill-object template <paramref name="skill"/> at <paramref name="position"/>, loaded
    /// with the move now playing (damage, knock-back there, re-hit delay), owned by <paramref name="info"/>, on its
    /// ground-passing layer and blind to its caster; activates and returns it.
    /// </summary>
    public Weapon_Skill? SpawnSkill(Template? skill, Vector3 position, Vector3 eulerAngle, CharacterWeapon? charWeapon, CharacterInformation? info)
    {
        if (skill == null) return null;
        var go = World.Instantiate(skill, position, VectorMath.Euler(eulerAngle));
        go.Transform.LocalEulerAngles = eulerAngle;
        var s = go.GetComponent<Weapon_Skill>();
        if (s == null)
        {
            Log.Error($"Skill template '{skill.Name}' has no skill object on its root.");
            Destroy(go);
            return null;
        }

        if (charWeapon != null) s.SetDamage(charWeapon.GetDamageWeapon(), charWeapon.GetForceEffect(position), charWeapon.GetDamageCoolDown());
        s.SetOwner(info, charWeapon);
        if (equipingCoat is { feature: Extra_Feature.BurnSkill })
            s.SetBurn(true, equipingCoat.totalBurnSkill, equipingCoat.timeBurnSkill);
        if (info != null)
        {
            s.SetLayer(info.layerIgnoreGroundSkill);
            info.IgnoreCollisionPlayer(s.cols);
        }

        go.SetActive(true);
        return s;
    }

    /// <summary>Moves the weapon to the dead holder's layer and removes it after <see cref="OwnerDieDelay"/> seconds.</summary>
    public void OnOwnerDie()
    {
        GameObject.Layer = Content.GameLayers.SkillIgnoreGround;
        SetWeaponLayer(Content.GameLayers.SkillIgnoreGround);
        StartCoroutine(OwnerDie());
    }

    private IEnumerator OwnerDie()
    {
        yield return new WaitForSeconds(OwnerDieDelay);
        Destroy(GameObject);
    }

    /// <summary>Lets the holder drop the weapon and removes it a second later.</summary>
    public void DropAndDestroy()
    {
        owner?.DropWeapon();
        Destroy(GameObject, 1f);
    }

    protected override void OnCollisionEnter(Collision collision) => OnContact(collision);

    /// <summary>A contact began; the base weapon (a loose or unknown kind) deals nothing.</summary>
    protected virtual void OnContact(Collision collision)
    {
    }
}
