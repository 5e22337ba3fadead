using System.Numerics;
using Ragline.Engine.Animation;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Content;

namespace Ragline.Game.Character;

/// <summary>
/// Holds a living stickman up: a lift on one upper body part, by a curve of the head's height over the
/// ground, while it is grounded, and an extra pull down on every part that grows the longer it is in the
/// air. Also switches the knee forces on while it is on (or just off) the ground. Runs every physics step.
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

        if (info.isGrounded && rigToLift != null)
        {
            var lift = standForceCurve.Evaluate(info.shortestDistanceFromHeadToGround) * standForceMultiplier
                       + rigToLift.Velocity.Length() * SpeedLift;
            rigToLift.AddForce(Vector3.UnitY * (lift * dt), ForceMode.Acceleration);
            // Standing on a fallen stickman presses it down as hard as the lift pushes up: a body caught
            // between the legs cannot carry its stander up with it and be carried up in turn.
            var under = info.groundBody;
            if (under is { Exists: true, IsKinematic: false } && under != rigToLift)
                under.AddForce(-Vector3.UnitY * (lift * dt * rigToLift.Mass), ForceMode.Force);
        }
    }
}
