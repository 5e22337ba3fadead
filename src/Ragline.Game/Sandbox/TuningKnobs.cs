/*
 * Pairs each label and range with a getter and setter that act on whichever tuning object is
 * passed in, so the list holds no tuning values of its own. The panel walks it to make its
 * sliders, and list order becomes row order. Entries flagged as build-time make the panel respawn
 * the stickmen instead of retuning live ones.
 */
using Ragline.Game.Content.Stickmen;

namespace Ragline.Game.Sandbox;

/// <summary>The strengths the ragdoll sandbox offers, each with a range from off to well past its default.</summary>
public static class TuningKnobs
{
    /// <summary>
    /// Labels must stay unique, because the panel derives widget names from them. The knee lift
    /// setter copies the force with a new Y and assigns it back, leaving its other components as
    /// they were.
    /// </summary>
    public static IReadOnlyList<TuningKnob> All { get; } =
    [
        new("walk push", 0f, 4000f, t => t.forceMultiplier, (t, v) => t.forceMultiplier = v),
        new("jump speed", 0f, 60f, t => t.jumpForceMultiplier, (t, v) => t.jumpForceMultiplier = v),
        new("jump time", 0.05f, 1.5f, t => t.jumpTime, (t, v) => t.jumpTime = v),
        new("turn force", 0f, 8000f, t => t.rotationForce, (t, v) => t.rotationForce = v),
        new("step torque", 0f, 8000f, t => t.stepTorque, (t, v) => t.stepTorque = v),
        new("step force", 0f, 1500f, t => t.stepForce, (t, v) => t.stepForce = v),
        new("leg angle", 0f, 120f, t => t.legAngle, (t, v) => t.legAngle = v),
        new("step switch", 0.03f, 0.5f, t => t.switchTime, (t, v) => t.switchTime = v),
        new("balance", 0f, 5f, t => t.balanceForce, (t, v) => t.balanceForce = v),
        new("lift", 0f, 3f, t => t.standForceMultiplier, (t, v) => t.standForceMultiplier = v),
        new("air pull", 0f, 5000f, t => t.gravityForceMultiplayer, (t, v) => t.gravityForceMultiplayer = v),
        new("body drag", 0f, 15f, t => t.drag, (t, v) => t.drag = v),
        new("leg drag", 0f, 15f, t => t.legDrag, (t, v) => t.legDrag = v),
        new("spin drag", 0f, 20f, t => t.angularDrag, (t, v) => t.angularDrag = v),
        new("knee lift", 0f, 60f, t => t.kneeForce.Y, (t, v) => t.kneeForce = t.kneeForce with { Y = v }, AtBuild: true),
        new("foot grip", 0f, 2f, t => t.footFriction, (t, v) => t.footFriction = v, AtBuild: true),
        new("part grip", 0f, 2f, t => t.partFriction, (t, v) => t.partFriction = v, AtBuild: true),
    ];
}
