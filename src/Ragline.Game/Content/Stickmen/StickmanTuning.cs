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

    public float forceMultiplier = 600f;
    public float jumpForceMultiplier = 12f;
    public float jumpTime = 0.5f;
    public float rotationForce = 3000f;
    public float stepTorque = 2500f;
    public float stepForce = 300f;
    public float legAngle = 60f;
    public float switchTime = 0.12f;
    public float balanceForce = 0.15f;
    public float gravityForceMultiplayer = 2500f;

    /// <summary>Constant force on each lower leg while on the ground, newtons, facing +z.</summary>
    public Vector3 kneeForce = new(0f, 10f, 0f);

    /// <summary>Linear drag of the upper body (hip, chest, head, arms), per second.</summary>
    public float drag = 2f;

    /// <summary>
    /// Linear drag of the legs, per second. Lower than the upper body's, so that while walking the air
    /// holds the top back about as much as the ground holds the feet, and the stickman runs upright.
    /// </summary>
    public float legDrag = 0.5f;

    /// <summary>Angular drag of every part, per second.</summary>
    public float angularDrag = 5f;

    /// <summary>Friction of the feet and of the other parts.</summary>
    public float footFriction = 0.9f;
    public float partFriction = 0.5f;

    /// <summary>Lift on the chest by head-to-ground distance: strong when the head sinks, none above standing height.</summary>
    public AnimationCurve standForceCurve = StandCurve(Stickman.StandingHeadHeight);

    public StickmanTuning Clone()
    {
        var copy = (StickmanTuning)MemberwiseClone();
        copy.standForceCurve = new AnimationCurve(standForceCurve.Keys);
        return copy;
    }

    /// <summary>
    /// The lift curve as shares of the lift that carries the whole stickman (1 at 99 % of the standing
    /// head height): it grows by 3.6 per unit the head sinks (to at most 3.6) and falls as it rises, down to
    /// pushing the head down, so the speed part of the lift cannot float the stickman off its feet. The
    /// template scales it by its own weight and lifted part.
    /// </summary>
    public static AnimationCurve StandCurve(float headHeight)
    {
        var slope = -float.Parse(Environment.GetEnvironmentVariable("SLOPE") ?? "3.6");
        var most = float.Parse(Environment.GetEnvironmentVariable("MOST") ?? "3.6");
        var rest = headHeight * float.Parse(Environment.GetEnvironmentVariable("RS") ?? "0.99");
        var deep = rest - (most - 1f) / -slope;
        return new AnimationCurve(
            new Keyframe(deep, most, 0f, slope),
            new Keyframe(rest, 1f, slope, slope),
            new Keyframe(rest + 0.5f, 1f + slope * 0.5f, slope, 0f));
    }
}
