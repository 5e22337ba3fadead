using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Match;

namespace Ragline.Game.Combat;

/// <summary>
/// Sits on a fist or knee and turns a contact made during its own punch into one hit: the struck body
/// part takes the punch damage with a knock-back along the aim. Touching something without a body (the
/// ground, a wall) ends the punch at once.
/// </summary>
public class CharacterPunch : Component
{
    /// <summary>Relative speed, units/s, below which a contact is no blow.</summary>
    public const float MinimumSpeed = 5f;

    /// <summary>For punches shorter than a second, seconds after the start during which contacts count.</summary>
    public const float ShortPunchWindow = 0.2f;

    /// <summary>Physical damage of one punch before the owner's damage bonus.</summary>
    public const float BaseDamage = 10f;

    /// <summary>Knock-back along the aim per unit of <see cref="forceMultiplier"/> (15 × 75).</summary>
    public const float KnockBack = 15f * 75f;

    /// <summary>Scale of the camera kick along the blow.</summary>
    public const float ShakeScale = 0.5f;

    public AimHelper? aimHelper;
    public CharacterFighting? fighting;
    public CharacterInformation? info;

    /// <summary>Factor on this limb's knock-back.</summary>
    public float forceMultiplier = 1f;

    /// <summary>True while a punch driven by this limb runs.</summary>
    public bool isSetPunch;

    protected override void Awake()
    {
        fighting ??= GetComponentInParent<CharacterFighting>(true);
        info ??= GetComponentInParent<CharacterInformation>(true);
        aimHelper ??= fighting?.aimHelper ?? info?.aimHelper;
    }

    /// <summary>Whether a contact now would count as this limb's blow.</summary>
    public bool IsLive
    {
        get
        {
            if (fighting == null || !isSetPunch) return false;
            if (fighting.punchTime < 1f) return fighting.sincePunch <= ShortPunchWindow;
            return fighting.isSwinging;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!IsLive || collision.RelativeVelocity.Length() < MinimumSpeed) return;
        var other = collision.Rigidbody;
        if (other == null)
        {
            fighting!.stopHit = true;
            fighting.sincePunch = 0f;
            return;
        }

        if (info == null || !info.isAlive) return;
        var aim = aimHelper?.Value ?? fighting!.aimHelper?.Value ?? Vector3.Zero;
        var force = aim * (forceMultiplier * KnockBack);
        var part = other.GetComponent<CharacterPart>();
        if (part != null)
        {
            var damage = (1f + info.enemyDamageMultiplier / 100f) * BaseDamage;
            part.TakeDamage(damage, Damage_Type.physical_damage, info, force, false);
        }

        if (collision.ContactCount > 0)
        {
            var toContact = VectorMath.Normalized(collision.GetContact(0).Point - Transform.Position);
            CameraShakeController.instance(World)?.AddShake(toContact * ShakeScale);
        }
    }
}
