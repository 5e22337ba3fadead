using Ragline.Engine.Animation;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;

namespace Ragline.Game.Content.Stickmen;

internal static partial class StickmanBuilder
{
    /// <summary>
    /// Hands the strengths of <paramref name="tuning"/> to the locomotion components and parts of a built
    /// stickman; the tuning scene calls it again while the stickman runs. The knee force and the frictions
    /// are only read when the stickman is built.
    /// </summary>
    public static void ApplyStrengths(GameObject root, StickmanTuning tuning)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(tuning);
        var movement = root.GetComponent<CharacterMovement>()!;
        movement.forceMultiplier = tuning.forceMultiplier;
        movement.jumpForceMultiplier = tuning.jumpForceMultiplier;
        movement.jumpTime = tuning.jumpTime;

        var standing = root.GetComponent<CharacterStanding>()!;
        if (standing.rigToLift != null)
            standing.standForceCurve = ScaledCurve(tuning.standForceCurve, standing.rigs, standing.rigToLift, root.World.Time.FixedDeltaTime);
        standing.standForceMultiplier = tuning.standForceMultiplier;
        standing.gravityForceMultiplayer = tuning.gravityForceMultiplayer;

        root.GetComponent<CharacterBalance>()!.balanceForce = tuning.balanceForce;

        var step = root.GetComponent<CharacterStep>()!;
        step.torque = tuning.stepTorque;
        step.force = tuning.stepForce;
        step.legAngle = tuning.legAngle;
        step.switchTime = tuning.switchTime;
        step.runningLegDrag = tuning.runningLegDrag;
        step.standingLegDrag = tuning.legDrag;

        root.GetComponent<CharacterRotation>()!.rotationForce = tuning.rotationForce;

        var legs = new List<Rigidbody>();
        foreach (var rb in standing.rigs)
        {
            if (rb.GetComponent<CharacterPart>() == null) continue;
            rb.Drag = IsLeg(rb.Name) ? (step.running ? tuning.runningLegDrag : tuning.legDrag) : tuning.drag;
            rb.AngularDrag = tuning.angularDrag;
            if (IsLeg(rb.Name)) legs.Add(rb);
        }

        step.legParts = [.. legs];
    }

    /// <summary>
    /// The stand curve in lift units: a share of 1 is the acceleration of <paramref name="lifted"/> that
    /// carries the weight of every part, given as the lift per second of step the standing component expects.
    /// </summary>
    private static AnimationCurve ScaledCurve(AnimationCurve shares, Rigidbody[] all,
        Rigidbody lifted, float fixedDt)
    {
        var mass = 0f;
        foreach (var rb in all) mass += rb.Mass;
        var scale = mass * 9.81f / lifted.Mass / fixedDt;
        var keys = shares.Keys;
        for (var i = 0; i < keys.Length; i++)
            keys[i] = keys[i] with { Value = keys[i].Value * scale, InTangent = keys[i].InTangent * scale, OutTangent = keys[i].OutTangent * scale };
        return new AnimationCurve(keys);
    }

}
