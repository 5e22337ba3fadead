using System.Numerics;
using Ragline.Engine.Animation;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Content;

namespace Ragline.Game.Character;

/// <summary>
/// Holds a living stickman up: a lift on one upper body part, by a curve of the head's height over the
/// ground, while it stands (grounded, or its feet lifted a little by a stride or a swing), and an extra pull down on every part that grows the longer it is in the
/// air; in the flight of its own jump and during a weapon move it keeps the hip and chest upright. Also
/// switches the knee forces on while it is on (or just off) the ground. Runs every physics step.
/// </summary>
public class CharacterStanding : Component
{
    /// <summary>Seconds after leaving the ground during which the knee forces stay on.</summary>
    public const float KneeForceGrace = 0.3f;

    /// <summary>Lift per unit of speed of the lifted part, (units/s²)/(units/s) before the step scale.</summary>
    public const float SpeedLift = 1000f;

    /// <summary>The part lifted to stand (the chest: the rest hangs under it).</summary>
    public Rigidbody? rigToLift;

    /// <summary>Lift, units/s² per second of step, by head-to-ground distance in units.</summary>
    public AnimationCurve standForceCurve = AnimationCurve.Constant(0f, 1f, 0f);

    public float standForceMultiplier = 1f;
    public float gravityForceMultiplayer = 1f;

    /// <summary>Seconds of air time the extra pull down has grown by; 0 on the ground.</summary>
    public float gravity;

    /// <summary>Every rigid body in the hierarchy, collected on start.</summary>
    public Rigidbody[] rigs = [];

    /// <summary>Turn of the hip and chest towards upright in the flight of the stickman's own jump, rad/s² per radian.</summary>
    public const float AirUpright = 800f;

    /// <summary>Turn against their spin in that flight, (rad/s²)/(rad/s).</summary>
    public const float AirUprightDamping = 30f;

    /// <summary>Most turn the uprighting gives during a weapon move on the ground, rad/s²: the legs and the ground hold the rest.</summary>
    public const float MoveUprightMost = 300f;

    /// <summary>Most turn the flight's uprighting gives, rad/s².</summary>
    public const float AirUprightMost = 1000f;

    /// <summary>Kept upright in the flight of the stickman's own jump; wired by the template.</summary>
    public Rigidbody? hip;

    public Rigidbody? chest;

    /// <summary>
    /// From a jump until the stickman is grounded again. A swing or a thrust in that flight turns the whole
    /// body through the hand; the flight keeps the hip and chest upright against it, as the ground does for
    /// a standing stickman.
    /// </summary>
    public bool inJumpFlight;

    /// <summary>Set by the weapon user while one of its moves runs: the move's pulls on the weapon hand would drag the body over.</summary>
    public bool inWeaponMove;

    public bool useGravity = true;
    public ConstantForce? leftKneeForce;
    public ConstantForce? rightKneeForce;
    public CharacterInformation? info;

    protected override void Start()
    {
        info ??= GetComponentInParent<CharacterInformation>(true);
        if (rigs.Length == 0) rigs = GameObject.GetComponentsInChildren<Rigidbody>(true);
    }

    protected override void FixedUpdate()
    {
        if (info == null) return;
        if (info.freeze)
        {
            gravity = 0f;
            return;
        }

        if (World.Time.TimeScale < 0.1f) return;
        var dt = Time.FixedDeltaTime;

        if (leftKneeForce != null && rightKneeForce != null)
        {
            var on = info.sinceGrounded < KneeForceGrace && info.isFallen > 0f;
            if (leftKneeForce.Enabled != on) leftKneeForce.Enabled = on;
            if (rightKneeForce.Enabled != on) rightKneeForce.Enabled = on;
        }

        if (!info.isGrounded && useGravity) gravity += dt;
        else gravity = 0f;

        if (info.isFallen <= 0f) return;

        var pull = -Vector3.UnitY * (dt * gravity * gravityForceMultiplayer);
        if (pull != Vector3.Zero)
        {
            for (var i = 0; i < rigs.Length; i++)
            {
                var rb = rigs[i];
                var parent = rb.Transform.Parent;
                if (parent != null && parent.GameObject.CompareTag(GameTags.IgnoreRigidbody)) continue;
                rb.AddForce(pull, ForceMode.Acceleration);
            }
        }

        if (info.isGrounded) inJumpFlight = false;
        if (!info.isStun && (inJumpFlight || inWeaponMove))
        {
            var most = inJumpFlight ? AirUprightMost : MoveUprightMost;
            KeepUpright(hip, most);
            KeepUpright(chest, most);
        }

        if (info.isNearGround && rigToLift != null)
        {
            var lift = standForceCurve.Evaluate(info.shortestDistanceFromHeadToGround) * standForceMultiplier
                       + rigToLift.Velocity.Length() * SpeedLift;
            rigToLift.AddForce(Vector3.UnitY * (lift * dt), ForceMode.Acceleration);
            // Standing on a fallen stickman presses it down as hard as the lift pushes up: a body caught
            // between the legs cannot carry its stander up with it and be carried up in turn. One asleep
            // lies on the ground already and stays asleep.
            var under = info.groundBody;
            if (under is { Exists: true, IsKinematic: false, IsSleeping: false } && under != rigToLift)
                under.AddForce(-Vector3.UnitY * (lift * dt * rigToLift.Mass), ForceMode.Force);
        }
    }

    private static void KeepUpright(Rigidbody? part, float most)
    {
        if (part == null || part.IsKinematic) return;
        var up = part.Transform.Up;
        // A turn about +x carries the up axis towards +z.
        var tilt = MathF.Atan2(up.Z, up.Y);
        var a = Math.Clamp(-AirUpright * tilt - AirUprightDamping * part.AngularVelocity.X, -most, most);
        part.AddTorque(new Vector3(a, 0f, 0f), ForceMode.Acceleration);
    }
}
