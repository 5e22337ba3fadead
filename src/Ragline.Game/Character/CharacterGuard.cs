using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Combat;

namespace Ragline.Game.Character;

/// <summary>
/// Holds a standing stickman's free arms up in a guard, fists forward at chest height. Each upper and lower
/// arm is turned towards its guard angle, measured from the chest, by a torque on that part alone, kept
/// small: the arms' torques are borne by the feet, and much more shifts the stance until the balance walks
/// the stickman backwards. Arms busy with a punch, a held weapon or a weapon move are left alone, and so is
/// everything while in the air, just hit or down. Runs every physics step.
/// </summary>
public class CharacterGuard : Component
{
    /// <summary>Guard angles, degrees from straight down along the chest towards the facing: upper arm, lower arm.</summary>
    public static readonly (float Upper, float Lower) FrontArm = (25f, 135f);

    public static readonly (float Upper, float Lower) RearArm = (15f, 145f);

    /// <summary>Turn per radian off the guard angle, rad/s².</summary>
    public const float Stiffness = 600f;

    /// <summary>Turn against the arm's spin relative to the chest, (rad/s²)/(rad/s); under one per physics step.</summary>
    public const float Damping = 30f;

    /// <summary>Most turn the guard gives an arm part, rad/s²: a blow or a wall still moves the arm.</summary>
    public const float MaxAcceleration = 350f;

    /// <summary>Seconds a hit knocks the guard open for.</summary>
    public const float OpenAfterHit = 1f;

    /// <summary>The guard is held only with the chest within 30° of upright and the head this share of its standing height up.</summary>
    public static readonly float UprightCos = MathF.Cos(30f * MathF.PI / 180f);

    public const float UprightHead = 0.85f;

    /// <summary>Units from the head's centre to the ground when the stickman stands.</summary>
    public float standingHeadHeight = 3.27f;

    public CharacterInformation? info;
    public CharacterRotation? rotation;
    public CharacterFighting? fighting;
    public Rigidbody? chest;

    public Rigidbody? upperArmLeft;
    public Rigidbody? lowerArmLeft;
    public Rigidbody? upperArmRight;
    public Rigidbody? lowerArmRight;

    private CharacterWeapon? _weapon;
    private readonly float[] _inertia = new float[4];

    protected override void Start()
    {
        info ??= GetComponentInParent<CharacterInformation>(true);
        rotation ??= GetComponent<CharacterRotation>();
        fighting ??= GetComponent<CharacterFighting>();
        _inertia[0] = RodInertia(upperArmLeft);
        _inertia[1] = RodInertia(lowerArmLeft);
        _inertia[2] = RodInertia(upperArmRight);
        _inertia[3] = RodInertia(lowerArmRight);
    }

    protected override void FixedUpdate()
    {
        if (!Holding()) return;
        var facing = rotation!.Facing >= 0f ? 1f : -1f;
        var chestDown = DownAngle(chest!, facing);
        var chestSpin = chest!.AngularVelocity.X;
        // The arm nearer the viewer is in front: facing +z that is the left one.
        var (leftPose, rightPose) = facing > 0f ? (FrontArm, RearArm) : (RearArm, FrontArm);
        Hold(upperArmLeft, _inertia[0], leftPose.Upper, chestDown, chestSpin, facing);
        Hold(lowerArmLeft, _inertia[1], leftPose.Lower, chestDown, chestSpin, facing);
        var rightBusy = fighting is { hasWeapon: true } || _weapon is { equipingWeapon.Exists: true };
        if (rightBusy) return;
        Hold(upperArmRight, _inertia[2], rightPose.Upper, chestDown, chestSpin, facing);
        Hold(lowerArmRight, _inertia[3], rightPose.Lower, chestDown, chestSpin, facing);
    }

    private bool Holding()
    {
        if (info == null || chest == null || rotation == null) return false;
        if (!info.isAlive || info.freeze || info.isStun || info.isFallen <= 0f) return false;
        // In the air the torques would turn the whole body, and a stickman knocked about or lying down
        // must not be held stiff by its arms: the guard is for standing.
        if (info.sinceGrounded > CharacterStanding.KneeForceGrace) return false;
        if (info.characterHealth != null && info.characterHealth.sinceDamage < OpenAfterHit) return false;
        if (chest.Transform.Up.Y < UprightCos || info.shortestDistanceFromHeadToGround < UprightHead * standingHeadHeight) return false;
        if (fighting is { IsPunching: true }) return false;
        if (_weapon is not { Exists: true }) _weapon = GetComponent<CharacterWeapon>();
        return _weapon == null || !_weapon.AnyRequest;
    }

    /// <summary>Turns <paramref name="part"/> towards its guard angle.</summary>
    private static void Hold(Rigidbody? part, float inertia, float degrees, float chestDown, float chestSpin, float facing)
    {
        if (part == null || part.IsKinematic) return;
        var off = Wrap(degrees * (MathF.PI / 180f) - (DownAngle(part, facing) - chestDown));
        // A turn about +x carries the limb's lower end towards −z: forward is −x for a stickman facing +z.
        var spin = -facing * (part.AngularVelocity.X - chestSpin);
        var a = Math.Clamp(Stiffness * off - Damping * spin, -MaxAcceleration, MaxAcceleration);
        var torque = -facing * a * inertia;
        part.AddTorque(new Vector3(torque, 0f, 0f), ForceMode.Force);
    }

    /// <summary>The part's turning inertia about its centre as a thin rod of its capsule's length.</summary>
    private static float RodInertia(Rigidbody? part)
    {
        if (part == null) return 0f;
        var length = part.GetComponent<CapsuleCollider>()?.Height ?? 0.5f;
        return part.Mass * length * length / 12f;
    }

    /// <summary>Angle, radians, of the part's downward axis from straight down towards the facing.</summary>
    private static float DownAngle(Rigidbody part, float facing)
    {
        var down = -part.Transform.Up;
        return MathF.Atan2(down.Z * facing, -down.Y);
    }

    private static float Wrap(float angle)
    {
        while (angle > MathF.PI) angle -= 2f * MathF.PI;
        while (angle < -MathF.PI) angle += 2f * MathF.PI;
        return angle;
    }
}
