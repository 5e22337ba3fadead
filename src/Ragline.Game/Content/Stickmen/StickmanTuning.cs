using System.Numerics;
using Ragline.Engine.Animation;

namespace Ragline.Game.Content.Stickmen;

/// <summary>
/// The strengths the stickman template hands its locomotion components. Units follow the components:
/// per-frame pushes are units/s² per second of frame, jump strengths units/s, the stand curve maps the
/// head's distance from the ground (units) to a lift. A copy can be changed and used for new stickmen.
/// </summary>
public sealed class StickmanTuning
{
    /// <summary>The template's own values.</summary>
    public static StickmanTuning Default { get; } = new();

    public float forceMultiplier = 1500f;
    public float jumpForceMultiplier = 28f;
    public float jumpTime = 0.5f;
    public float rotationForce = 3000f;
    public float stepTorque = 2500f;
    public float stepForce = 300f;
    public float legAngle = 60f;
    public float switchTime = 0.12f;
    public float balanceForce = 1f;

    /// <summary>Factor on the stand curve's lift. Default 1.</summary>
    public float standForceMultiplier = 1f;
    public float gravityForceMultiplayer = 1500f;

    /// <summary>Constant force on each lower leg while on the ground, newtons, facing +z.</summary>
    public Vector3 kneeForce = new(0f, 10f, 0f);

    /// <summary>Linear drag of the upper body (hip, chest, head, arms), per second.</summary>
    public float drag = 4f;

    /// <summary>Linear drag of the legs while not running, per second; the knock-back carry is tuned with it.</summary>
    public float legDrag = 0f;

    /// <summary>
    /// Linear drag of the legs while running, per second: as much as the upper body's, or the air holds
    /// only the top back, the legs run ahead and the stickman walks in a low split or, off the ground,
    /// tips onto its back.
    /// </summary>
    public float runningLegDrag = 4f;

    /// <summary>Angular drag of every part, per second.</summary>
    public float angularDrag = 5f;

    /// <summary>Friction of the feet and of the other parts.</summary>
    public float footFriction = 0.9f;
    public float partFriction = 0.5f;

    /// <summary>Lift on the chest by head-to-ground distance: strong when the head sinks, none above standing height.</summary>
    public AnimationCurve standForceCurve = StandCurve(Stickman.StandingHeadHeight * LiftReach);

    /// <summary>
    /// The lift aims a little above the standing head height, so the legs stand straight: a knee that
    /// rests bent keeps the balance push leaning on it and the stickman creeps backwards.
    /// </summary>
    public const float LiftReach = 1.02f;

    public StickmanTuning Clone()
    {
        var copy = (StickmanTuning)MemberwiseClone();
        copy.standForceCurve = new AnimationCurve(standForceCurve.Keys);
        return copy;
    }

    /// <summary>
    /// The lift curve as shares of the lift that carries the whole stickman (1 at 99 % of the standing
    /// head height): it grows by 3.6 per unit the head sinks (to at most 3.6) and falls to 0.8 as it rises,
    /// so the speed part of the lift floats the stickman less. The template scales it by its own weight and
    /// lifted part.
    /// </summary>
    public static AnimationCurve StandCurve(float headHeight)
    {
        const float slope = -3.6f;
        const float most = 3.6f;
        var rest = headHeight * 0.99f;
        var deep = rest - (most - 1f) / -slope;
        const float high = 0.8f;
        var highAt = rest + (1f - high) / -slope;
        return new AnimationCurve(
            new Keyframe(deep, most, 0f, slope),
            new Keyframe(rest, 1f, slope, slope),
            new Keyframe(highAt, high, slope, 0f));
    }
}
