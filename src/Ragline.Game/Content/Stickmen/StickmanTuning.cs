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

    public float forceMultiplier = 2600f;
    public float jumpForceMultiplier = 12f;
    public float jumpTime = 0.5f;
    public float rotationForce = 3000f;
    public float stepTorque = 2500f;
    public float stepForce = 300f;
    public float legAngle = 60f;
    public float switchTime = 0.12f;
    public float balanceForce = 1f;
    public float gravityForceMultiplayer = 2500f;

    /// <summary>Constant force on each lower leg while on the ground, newtons, facing +z.</summary>
    public Vector3 kneeForce = new(0f, 60f, 40f);

    /// <summary>Linear drag of every part, per second.</summary>
    public float drag = 2.5f;

    /// <summary>Angular drag of every part, per second.</summary>
    public float angularDrag = 4f;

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

    /// <summary>A lift curve that holds the head near <paramref name="headHeight"/> units above the ground.</summary>
    public static AnimationCurve StandCurve(float headHeight) => new(
        new Keyframe(0f, 9000f),
        new Keyframe(headHeight * 0.6f, 8000f, -4000f, -4000f),
        new Keyframe(headHeight * 0.95f, 4200f, -12000f, -12000f),
        new Keyframe(headHeight * 1.05f, 0f, -8000f, 0f));
}
