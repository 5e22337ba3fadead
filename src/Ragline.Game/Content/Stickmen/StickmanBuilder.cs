/*
 * Assembles a full stickman in a fixed order: solver settings, root components, jointed body,
 * head, references between components, strengths, drawing and effects. Build drives it all, and
 * the dictionary returned by AddBody gives each later step its parts by name. The LimbMirror on
 * the root is passed along so that joints, knee forces and toe markers are registered with it as
 * they are made. ApplyStrengths looks components up on the root and reads fields wired here, so it
 * has to run after the wiring.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Stickmen;

/// <summary>Builds one stickman of <see cref="Stickman"/>: the root's components, the body, the wiring and the drawing.</summary>
internal static partial class StickmanBuilder
{
    public static GameObject Build(World world, bool isPlayer, Color color, StickmanTuning tuning)
    {
        // The world's solver settings are raised before the first rigidbody of this stickman is
        // made.
        PreparePhysics(PhysicsWorld.For(world));
        var layer = isPlayer ? GameLayers.Player : GameLayers.Enemy;
        var root = new GameObject(world, isPlayer ? "Player" : "Enemy") { Layer = layer, Tag = GameTags.Player };

        var info = root.AddComponent<CharacterInformation>();
        var health = root.AddComponent<CharacterHealth>();
        health.baseMaxHealth = health.maxHealth = health.currentHealth = Stickman.BaseHealth;
        info.characterHealth = health;
        health.info = info;
        info.tagPlayer = GameTags.Player;
        info.layerPlayer = layer;
        info.canTakeWeapon = isPlayer;
        var renderer = root.AddComponent<CharacterRenderer>();
        info.characterRenderer = renderer;
        var particles = root.AddComponent<CharacterParticles>();
        var mirror = root.AddComponent<LimbMirror>();
        // Either kind is later found by ApplyStrengths as a CharacterRotation, so the enemy's
        // version gets its rotation force in the same way.
        var rotation = isPlayer ? root.AddComponent<CharacterRotation>() : root.AddComponent<CharacterRotation_Enemy>();
        var movement = root.AddComponent<CharacterMovement>();
        info.characterMovement = movement;
        var standing = root.AddComponent<CharacterStanding>();
        var balance = root.AddComponent<CharacterBalance>();
        var step = root.AddComponent<CharacterStep>();
        var guard = root.AddComponent<CharacterGuard>();
        info.pow = root.AddComponent<CharacterPow>();
        health.fighting = root.AddComponent<CharacterFighting>();
        root.AddComponent<CharacterWeapon>();
        if (isPlayer) info.characterWeaponController = root.AddComponent<CharacterWeaponController>();
        if (isPlayer) root.AddComponent<Skill>().grenadePrefab = Skills.ProjectileTemplates.Grenade;

        // Needs the mirror already in place, since AddBody registers the joints with it.
        var bodies = AddBody(root, layer, tuning, mirror);
        var hip = bodies[Stickman.HipName];
        var chest = bodies[Stickman.ChestName];
        var head = bodies[Stickman.HeadName];
        hip.GameObject.AddComponent<CharacterStayInDimension>().type = CharacterStayInDimension.Type.position;

        info.mainRig = hip;
        info.headTransform = head.Transform;
        // Matches the head's built position: the neck at 2.97 plus the head radius of 0.3 gives
        // 3.27. A change to the body's heights must be carried into this constant.
        info.shortestDistanceFromHeadToGround = Stickman.StandingHeadHeight;
        var headSlot = AddHead(head.Transform, info, renderer);
        AddHealthBar(head.Transform, health);

        // Every part from the hip down senses the ground, so a stickman that sits or lies down still
        // stands up again: its lift works whenever something low touches.
        hip.GameObject.AddComponent<PartCheckCollision>().info = info;
        // With the hip this makes seven sensors, three on each leg.
        foreach (var side in Sides)
        {
            foreach (var sensor in new[] { "Thigh", "Shin", "Foot" })
                bodies[sensor + side].GameObject.AddComponent<PartCheckCollision>().info = info;
        }

        // Collected after AddBody so that it holds all 15 parts. Movement and standing share this
        // one array, and ApplyStrengths sums its masses and sets its drags.
        var all = root.GetComponentsInChildren<Rigidbody>(true);

        movement.info = info;
        movement.standing = standing;
        movement.rotation = rotation;
        movement.rigidbodies = all;
        movement.rigsToMove = hip;
        movement.rigsToDown = [hip, chest];

        standing.info = info;
        // The lift acts on the head, whose mass is 1 while the whole body weighs 67, so
        // ScaledCurve multiplies the curve by 67 * 9.81 and divides by the time step. If this were
        // unset, ApplyStrengths would skip the curve.
        standing.rigToLift = head;
        standing.hip = hip;
        standing.chest = chest;
        standing.rigs = all;
        standing.leftKneeForce = KneeForce(bodies["ShinLeft"], tuning, mirror);
        standing.rightKneeForce = KneeForce(bodies["ShinRight"], tuning, mirror);

        balance.info = info;
        balance.leftLeg = bodies["ThighLeft"];
        balance.rightLeg = bodies["ThighRight"];
        balance.leftKnee = bodies["ShinLeft"];
        balance.rightKnee = bodies["ShinRight"];

        step.info = info;
        step.movement = movement;
        step.hip = hip.Transform;
        step.leftLeg = bodies["ThighLeft"];
        step.rightLeg = bodies["ThighRight"];
        step.leftElbow = bodies["LowerArmLeft"];
        step.rightElbow = bodies["LowerArmRight"];
        step.leftHand = bodies["HandLeft"];
        step.rightHand = bodies["HandRight"];
        // A shin carries two joints: the sprung one, which the leg swing switches, and the hard
        // knee stop. AddBody adds the sprung one first, and this lookup relies on that order.
        step.leftKnee = bodies["ShinLeft"].GetComponent<CharacterJoint>();
        step.rightKnee = bodies["ShinRight"].GetComponent<CharacterJoint>();

        guard.info = info;
        guard.rotation = rotation;
        guard.fighting = health.fighting;
        guard.chest = chest;
        guard.standingHeadHeight = Stickman.StandingHeadHeight;
        guard.upperArmLeft = bodies["UpperArmLeft"];
        guard.lowerArmLeft = bodies["LowerArmLeft"];
        guard.upperArmRight = bodies["UpperArmRight"];
        guard.lowerArmRight = bodies["LowerArmRight"];

        rotation.hip = hip;
        rotation.headSlot = headSlot;
        rotation.mirror = mirror;
        // The arm references go to the player's rotation only; an enemy's are left unset here.
        if (isPlayer)
        {
            rotation.armLeft = bodies["UpperArmLeft"];
            rotation.elbowLeft = bodies["LowerArmLeft"];
            rotation.armRIght = bodies["UpperArmRight"];
            rotation.elbowRight = bodies["LowerArmRight"];
        }

        // Reads standing.rigs and standing.rigToLift and fills step.legParts, so it must follow
        // the wiring above.
        ApplyStrengths(root, tuning);
        AddLines(root, renderer, bodies, mirror);
        // Follows AddHead and AddLines, when disc, outline and lines have been handed to the
        // renderer.
        renderer.SetColor(color, true);
        AddEffects(root, particles, bodies, headSlot, color);
        root.AddComponent<StickmanSelfCollision>();
        return root;
    }

    /// <summary>
    /// These suffixes must match the sides used for the part names, or the dictionary lookups
    /// throw.
    /// </summary>
    private static readonly string[] Sides = ["Left", "Right"];

    /// <summary>Raises the world's solver settings to what jointed stickmen need; never lowers them.</summary>
    private static void PreparePhysics(PhysicsWorld physics)
    {
        // Each setting is compared by itself, so a world at (20, 4) ends at (20, 8): the higher
        // solver count is kept and only the relaxation rises.
        if (physics.SubstepCount < Stickman.Substeps) physics.SubstepCount = Stickman.Substeps;
        var (solver, relaxation) = physics.SolverIterations;
        if (solver < Stickman.SolverIterations.Solver || relaxation < Stickman.SolverIterations.Relaxation)
            physics.SolverIterations = (Math.Max(solver, Stickman.SolverIterations.Solver), Math.Max(relaxation, Stickman.SolverIterations.Relaxation));
    }

    /// <summary>
    /// Adds a constant force to a shin and registers it with the mirror. The strength is read from
    /// the tuning here, once, and ApplyStrengths does not touch it.
    /// </summary>
    private static ConstantForce KneeForce(Rigidbody shin, StickmanTuning tuning, LimbMirror mirror)
    {
        var force = shin.GameObject.AddComponent<ConstantForce>();
        force.Force = tuning.kneeForce;
        mirror.AddForce(force);
        return force;
    }

    /// <summary>
    /// Puts the bar 0.9 above the head's centre, about 4.17 above the ground when standing. The
    /// view is attached last, after health has received the group and the bar.
    /// </summary>
    private static void AddHealthBar(Transform head, CharacterHealth health)
    {
        var group = new GameObject("HpGroup", head);
        group.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        // The bar stays level while the head tumbles.
        group.AddComponent<CharacterStayInDimension>().type = CharacterStayInDimension.Type.rotation;
        var bar = new GameObject("HpBar", group.Transform);
        bar.Transform.LocalScale = new Vector3(CharacterHealth.BarLength, 0.3f, 1f);
        health.hpGroup = group;
        health.hpBar = bar.Transform;
        HealthBarView.Attach(group, bar.Transform, health);
    }
}
