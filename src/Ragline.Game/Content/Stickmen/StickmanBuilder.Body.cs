using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;

namespace Ragline.Game.Content.Stickmen;

// The jointed body: parts, masses, joints and their bend ranges.
internal static partial class StickmanBuilder
{
    private const float HeadRadius = 0.3f;

    // Root-local, facing +z, y above the soles. A positive bend swings a hanging part's lower end back
    // (towards −z) and an upright part's top forward, so knees bend positive, elbows and hip flexion negative.
    private static readonly StickmanPart[] Parts =
    [
        new(Stickman.HipName, new(0f, 2.2f, 0f), new(0f, 1.78f, 0f), 0.17f, 25f, null, 0f, 0f),
        new(Stickman.ChestName, new(0f, 2.97f, 0f), new(0f, 2.2f, 0f), 0.19f, 20f, Stickman.HipName, -8f, 12f, Mirrored: true),
        new(Stickman.HeadName, new(0f, 2.97f, 0f), new(0f, 3.57f, 0f), HeadRadius, 1f, Stickman.ChestName, -15f, 15f),
        .. Arm("Left"),
        .. Arm("Right"),
        .. Leg("Left"),
        .. Leg("Right"),
    ];

    private static StickmanPart[] Arm(string side) =>
    [
        new("UpperArm" + side, new(0f, 2.88f, 0f), new(0f, 2.26f, 0f), 0.085f, 2f, Stickman.ChestName, -170f, 80f, Mirrored: true),
        new("LowerArm" + side, new(0f, 2.26f, 0f), new(0f, 1.72f, 0f), 0.075f, 1.5f, "UpperArm" + side, -140f, 0f, Mirrored: true),
        new("Hand" + side, new(0f, 1.72f, 0f), new(0f, 1.52f, 0f), 0.1f, 1f, "LowerArm" + side, -40f, 40f, Mirrored: true),
    ];

    private static StickmanPart[] Leg(string side) =>
    [
        new("Thigh" + side, new(0f, 1.84f, 0f), new(0f, 1.0f, 0f), 0.12f, 3f, Stickman.HipName, -100f, 30f, Mirrored: true),
        new("Shin" + side, new(0f, 1.0f, 0f), new(0f, 0.2f, 0f), 0.105f, 2f, "Thigh" + side, 0f, 10f, Mirrored: true),
        new("Foot" + side, new(0f, 0.2f, -0.23f), new(0f, 0.2f, 0.23f), 0.1f, 1f, "Shin" + side, -35f, 35f, CapsuleDirection.Z, Mirrored: true),
    ];

    /// <summary>How far a knee folds at most, degrees, facing +z.</summary>
    private const float KneeFold = 130f;

    /// <summary>
    /// The knee joint's own range is only the first few degrees of bend, sprung beyond (the leg swing
    /// switches that spring between running and standing, like a muscle). This second, hard range is the
    /// bone: the knee never bends backwards and folds at most <see cref="KneeFold"/>.
    /// </summary>
    private static void AddKneeStop(GameObject shin, CharacterJoint knee, LimbMirror mirror)
    {
        var stop = shin.AddComponent<CharacterJoint>();
        stop.ConnectedBody = knee.ConnectedBody;
        stop.Anchor = knee.Anchor;
        stop.Axis = Vector3.UnitX;
        stop.SwingAxis = Vector3.UnitY;
        stop.LowTwistLimit = new SoftJointLimit(0f);
        stop.HighTwistLimit = new SoftJointLimit(KneeFold);
        stop.Swing1Limit = new SoftJointLimit(5f);
        stop.Swing2Limit = new SoftJointLimit(5f);
        mirror.AddJoint(stop, 0f, KneeFold);
    }

    private static bool IsLeg(string name) =>
        name.StartsWith("Thigh", StringComparison.Ordinal) || name.StartsWith("Shin", StringComparison.Ordinal) || name.StartsWith("Foot", StringComparison.Ordinal);

    private static Dictionary<string, Rigidbody> AddBody(GameObject root, int layer, StickmanTuning tuning, LimbMirror mirror)
    {
        var bodies = new Dictionary<string, Rigidbody>(Parts.Length);
        foreach (var part in Parts)
        {
            var go = new GameObject(part.Name, root.Transform) { Layer = layer, Tag = GameTags.Player };
            var isHead = part.Name == Stickman.HeadName;
            var isFoot = part.Direction == CapsuleDirection.Z;
            var isHand = part.Name.StartsWith("Hand", StringComparison.Ordinal);
            // Feet rest on their lower side; everything else is centred between its joint ends.
            go.Transform.LocalPosition = isHead ? part.Top with { Y = part.Top.Y + HeadRadius }
                : isFoot ? new Vector3(0f, part.Radius, 0f)
                : isHand ? part.Bottom + new Vector3(0f, part.Radius, 0f)
                : part.Centre;

            var rb = go.AddComponent<Rigidbody>();
            rb.Mass = part.Mass;
            rb.Constraints = Stickman.PlaneConstraints;

            Collider collider;
            if (isHead || isHand)
            {
                var sphere = go.AddComponent<SphereCollider>();
                sphere.Radius = part.Radius;
                collider = sphere;
            }
            else
            {
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Direction = part.Direction;
                capsule.Radius = part.Radius;
                capsule.Height = MathF.Max(part.Length, part.Radius * 2.01f);
                collider = capsule;
            }

            collider.Friction = isFoot ? tuning.footFriction : tuning.partFriction;
            go.AddComponent<CharacterPart>();

            if (part.Parent != null)
            {
                var joint = go.AddComponent<CharacterJoint>();
                joint.ConnectedBody = bodies[part.Parent];
                // The joint sits at the part's upper end (the ankle above a foot's centre).
                var anchorRoot = isFoot ? part.Top with { Z = 0f } : part.Top;
                joint.Anchor = anchorRoot - go.Transform.LocalPosition;
                // Twist about the depth axis is the bend in the play plane.
                joint.Axis = Vector3.UnitX;
                joint.SwingAxis = Vector3.UnitY;
                joint.LowTwistLimit = new SoftJointLimit(part.LowBend);
                joint.HighTwistLimit = new SoftJointLimit(part.HighBend);
                joint.Swing1Limit = new SoftJointLimit(5f);
                joint.Swing2Limit = new SoftJointLimit(5f);
                if (part.Mirrored) mirror.AddJoint(joint, part.LowBend, part.HighBend);
                if (part.Name.StartsWith("Shin", StringComparison.Ordinal)) AddKneeStop(go, joint, mirror);
            }

            bodies[part.Name] = rb;
        }

        return bodies;
    }
}
