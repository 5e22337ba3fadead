using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Combat;
using Ragline.Game.Content;

namespace Ragline.Game.Character;

/// <summary>
/// A hittable body part. Every weapon, skill, punch and hazard hit enters through <see cref="TakeDamage"/>;
/// the part also reacts to the kill edge and to loose weapons it touches. It switches itself off when its
/// stickman dies, and hitters skip switched-off parts.
/// </summary>
public class CharacterPart : Component
{
    /// <summary>Seconds after a hit attempt during which the stickman accepts no other, whichever part is struck.</summary>
    public const float HitInterval = 0.1f;

    /// <summary>Damage dealt by touching the kill edge; it still goes through every defence.</summary>
    public const float KillEdgeDamage = 1000f;

    public CharacterInformation? info;
    public CharacterHealth? health;
    public Rigidbody? rig;

    private bool _subscribed;

    protected override void Start()
    {
        Resolve();
        if (rig != null) rig.MaxAngularVelocity = 30f;
        if (health != null && !_subscribed)
        {
            health.OnStickmanDie += OnOwnerDie;
            _subscribed = true;
        }
    }

    protected override void OnDestroy()
    {
        if (health != null && _subscribed) health.OnStickmanDie -= OnOwnerDie;
        _subscribed = false;
    }

    private void Resolve()
    {
        info ??= GetComponentInParent<CharacterInformation>(true);
        health ??= info?.characterHealth ?? GetComponentInParent<CharacterHealth>(true);
        rig ??= GetComponent<Rigidbody>();
    }

    private void OnOwnerDie(CharacterInformation caller, CharacterInformation? attacker, bool isDieBySkill) => Enabled = false;

    /// <summary>
    /// The entry point of every hit on this part. <paramref name="attacker"/> is none for hazards;
    /// <paramref name="force"/> is the knock-back, half of which pushes this part as an impulse.
    /// </summary>
    public void TakeDamage(float damage, Damage_Type damageType, CharacterInformation? attacker, Vector3 force, bool isCritical)
    {
        Resolve();
        if (health == null || info == null) return;
        if (attacker != null && !attacker.Exists) attacker = null;
        // A dead stickman's weapon deals nothing.
        if (attacker != null && !attacker.isAlive) return;
        if (health.sinceDamage < HitInterval) return;
        if (!health.TakeDamage(damage, damageType, attacker, isCritical)) return;
        if (health.CanStun) rig?.AddForce(force * 0.5f, ForceMode.Impulse);
        info.Particles?.PlayTakeDamageEffect(Transform.Position, force);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        Resolve();
        if (health == null || info == null) return;
        var other = collision.GameObject;
        if (other.CompareTag(GameTags.KillOnTouch))
        {
            health.TakeDamage(KillEdgeDamage, Damage_Type.physical_damage, null, false);
            if (FalloutAngle(other.Name) is { } angle && collision.ContactCount > 0)
                info.Particles?.PlayFalloutEffect(collision.GetContact(0).Point, new Vector3(angle, 0f, 0f));
            return;
        }

        var body = collision.Rigidbody;
        if (body == null || !body.GameObject.CompareTag(GameTags.Weapon)) return;
        var weapon = body.GetComponent<Weapon>();
        if (weapon == null || weapon.owner != null || !info.canTakeWeapon) return;
        info.characterWeaponController?.EquipWeapon(weapon.weaponOrder, weapon.levelOfWeapon, true);
        Destroy(weapon.GameObject);
    }

    /// <summary>Degrees about the depth axis for the fall-out burst at each edge of the arena frame.</summary>
    private static float? FalloutAngle(string edge) => edge switch
    {
        "Left" => 180f,
        "Right" => 0f,
        "Top" => 90f,
        "Bottom" => -90f,
        _ => null,
    };
}
