/*
 * Builds a complete stickman from a table of nine capsule limbs plus a sphere head, and offers it
 * as templates beside two that pass through to the full stickman. A template's lambda calls Build,
 * which adds the root components, then the limbs, then the head, and last wires references,
 * sensors and drawn lines. The bodies dictionary, keyed by limb name, ties these steps together:
 * joints, sensors and line markers find their rigidbody in it. Renaming a limb in the table
 * therefore means changing the lookups too.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Stickmen;

/// <summary>
/// A plain stickman of ten jointed capsules (body, head, upper and lower arms, thighs and shins), held in
/// the play plane and drawn as five line strips, without locomotion. The root stands at the feet: spawn it
/// on the ground. <see cref="Player"/> and <see cref="Enemy"/> now give the full <see cref="Stickman"/>;
/// the plain body stays as <see cref="SimplePlayer"/> and <see cref="SimpleEnemy"/>.
/// </summary>
public static class SimpleStickman
{
    /// <summary>Held in the y–z plane: no depth motion, turning only about the depth axis.</summary>
    public const RigidbodyConstraints PlaneConstraints = Stickman.PlaneConstraints;

    /// <summary>
    /// Names the single capsule that spans hip to neck. It is also the dictionary key and the
    /// parent name that the upper arms, the thighs and the head are joined through.
    /// </summary>
    public const string MainBodyName = Stickman.HipName;
    public const string HeadName = "Head";

    /// <summary>Health of a fresh stickman before equipment.</summary>
    public const float BaseHealth = Stickman.BaseHealth;

    // Heights in units above the feet; the figure is about 3.9 units tall.
    private const float HipY = 1.8f;
    /// <summary>
    /// Top of the main capsule and height of the head's joint: the head's centre lies at 3.1 + 0.35
    /// + 0.05 = 3.5 and its anchor 0.4 below that, back at 3.1.
    /// </summary>
    private const float NeckY = 3.1f;
    /// <summary>
    /// Upper end of the upper arms, 0.1 below the neck. An upper arm centred at 3.0 - 0.375 = 2.625
    /// and 0.75 long reaches down to 2.25, where the lower arm begins.
    /// </summary>
    private const float ShoulderY = 3.0f;
    /// <summary>
    /// Sets the collider, the head's height, its joint anchor and the spine's upper marker
    /// together, so changing it moves all four.
    /// </summary>
    private const float HeadRadius = 0.35f;
    /// <summary>
    /// Offset of the paired limbs, arms as well as legs: positive for the left side, negative for
    /// the right.
    /// </summary>
    private const float LegSpread = 0.12f;

    /// <summary>
    /// A parent must stand above its children, because Build makes the limbs in this order and
    /// AddLimb looks the parent up among those already made. Lengths chain end to end: a thigh
    /// centred at 1.35 and 0.9 long spans 1.8 to 0.9, and the shin centred at 0.45 spans 0.9 to 0,
    /// the soles.
    /// </summary>
    private static readonly StickmanLimb[] Limbs =
    [
        new(MainBodyName, (HipY + NeckY) / 2f, 0f, NeckY - HipY, 0.2f, 30f, null, 0f, 0f),
        new("UpperArmLeft", ShoulderY - 0.375f, LegSpread, 0.75f, 0.1f, 5f, MainBodyName, -170f, 170f),
        new("LowerArmLeft", ShoulderY - 1.125f, LegSpread, 0.75f, 0.09f, 4f, "UpperArmLeft", -5f, 140f),
        new("UpperArmRight", ShoulderY - 0.375f, -LegSpread, 0.75f, 0.1f, 5f, MainBodyName, -170f, 170f),
        new("LowerArmRight", ShoulderY - 1.125f, -LegSpread, 0.75f, 0.09f, 4f, "UpperArmRight", -5f, 140f),
        new("ThighLeft", HipY - 0.45f, LegSpread, 0.9f, 0.13f, 10f, MainBodyName, -70f, 100f),
        new("ShinLeft", 0.45f, LegSpread, 0.9f, 0.12f, 8f, "ThighLeft", -120f, 5f),
        new("ThighRight", HipY - 0.45f, -LegSpread, 0.9f, 0.13f, 10f, MainBodyName, -70f, 100f),
        new("ShinRight", 0.45f, -LegSpread, 0.9f, 0.12f, 8f, "ThighRight", -120f, 5f),
    ];

    /// <summary>The player's stickman (the full template).</summary>
    public static Template Player => Stickman.Player;

    /// <summary>An enemy stickman in the default enemy colour (the full template).</summary>
    public static Template Enemy { get; } = Stickman.Enemy(Stickman.DefaultEnemyColor);

    /// <summary>The plain player body: layer 9, tag "Player", picks up loose weapons.</summary>
    public static Template SimplePlayer { get; } = new("SimplePlayerStickman", w => Build(w, isPlayer: true));

    /// <summary>The plain enemy body: layer 10.</summary>
    public static Template SimpleEnemy { get; } = new("SimpleEnemyStickman", w => Build(w, isPlayer: false));

    private static GameObject Build(World world, bool isPlayer)
    {
        // The layer is what tells the two sides apart here, since root and parts carry the same
        // tag for both.
        var layer = isPlayer ? GameLayers.Player : GameLayers.Enemy;
        var root = new GameObject(world, isPlayer ? "Player" : "Enemy") { Layer = layer, Tag = GameTags.Player };

        var info = root.AddComponent<CharacterInformation>();
        var health = root.AddComponent<CharacterHealth>();
        // All three values start equal, so a fresh stickman is at full health.
        health.baseMaxHealth = health.maxHealth = health.currentHealth = BaseHealth;
        info.characterHealth = health;
        health.info = info;
        info.tagPlayer = GameTags.Player;
        info.layerPlayer = layer;
        // Set for the player alone, which is also the one given a weapon controller further down.
        info.canTakeWeapon = isPlayer;
        info.characterRenderer = root.AddComponent<CharacterRenderer>();
        root.AddComponent<CharacterParticles>();
        root.AddComponent<CharacterRotation>();
        info.characterMovement = root.AddComponent<CharacterMovement>();
        info.pow = root.AddComponent<CharacterPow>();
        health.fighting = root.AddComponent<CharacterFighting>();
        root.AddComponent<CharacterWeapon>();
        if (isPlayer) info.characterWeaponController = root.AddComponent<CharacterWeaponController>();

        var bodies = new Dictionary<string, Rigidbody>();
        // The dictionary is filled while it is being read: each call gets the limbs made so far
        // and its result is stored before the next one needs it.
        foreach (var limb in Limbs) bodies[limb.Name] = AddLimb(root, layer, limb, bodies);
        // The head stays out of the dictionary, so the steps below receive its transform directly.
        var head = AddHead(root, layer, bodies[MainBodyName]);

        info.mainRig = bodies[MainBodyName];
        info.headTransform = head.Transform;
        info.renderHead = AddRenderHead(head.Transform);
        AddHealthBar(head.Transform, health);
        AddSensor(bodies["ShinLeft"], info);
        AddSensor(bodies["ShinRight"], info);
        AddLines(root, info.characterRenderer, bodies, head.Transform);
        // Runs after AddLines, when the renderer's lines array has been filled.
        info.characterRenderer.SetColor(isPlayer ? Color.Red : Color.FromBytes(40, 40, 40), true);
        // Comes last, once every limb and the head have their colliders.
        root.AddComponent<StickmanSelfCollision>();
        return root;
    }

    /// <summary>
    /// Makes one limb under the root and returns its rigidbody for Build to store. The main body
    /// has no parent and so gets no joint; for the others a parent missing from the dictionary
    /// throws.
    /// </summary>
    private static Rigidbody AddLimb(GameObject root, int layer, StickmanLimb limb, Dictionary<string, Rigidbody> bodies)
    {
        var go = new GameObject(limb.Name, root.Transform) { Layer = layer, Tag = GameTags.Player };
        go.Transform.LocalPosition = limb.Centre;
        var rb = AddBody(go, limb.Mass);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Direction = CapsuleDirection.Y;
        capsule.Radius = limb.Radius;
        capsule.Height = limb.Length;
        go.AddComponent<CharacterPart>();
        if (limb.Parent != null) Join(go, bodies[limb.Parent], limb.TopAnchor, limb.LowBend, limb.HighBend);
        return rb;
    }

    private static GameObject AddHead(GameObject root, int layer, Rigidbody body)
    {
        var go = new GameObject(HeadName, root.Transform) { Layer = layer, Tag = GameTags.Player };
        // The extra 0.05 leaves a gap between the neck and the bottom of the sphere; the joint
        // anchor below repeats it with the opposite sign, so both must change together.
        go.Transform.LocalPosition = new Vector3(0f, NeckY + HeadRadius + 0.05f, 0f);
        AddBody(go, 6f);
        go.AddComponent<SphereCollider>().Radius = HeadRadius;
        go.AddComponent<CharacterPart>();
        Join(go, body, new Vector3(0f, -HeadRadius - 0.05f, 0f), -30f, 30f);
        return go;
    }

    private static Rigidbody AddBody(GameObject go, float mass)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.Constraints = PlaneConstraints;
        return rb;
    }

    /// <summary>
    /// Hinges a part to its parent, with the joint on the child and the anchor in the child's local
    /// space. The limits low and high are degrees of bend, for example -5 to 140 for an elbow. The
    /// 5-degree swing limits concern the other two axes, which PlaneConstraints already freezes.
    /// </summary>
    private static void Join(GameObject go, Rigidbody parent, Vector3 anchor, float low, float high)
    {
        var joint = go.AddComponent<CharacterJoint>();
        joint.ConnectedBody = parent;
        joint.Anchor = anchor;
        // Twist about the depth axis is the bend in the play plane.
        joint.Axis = Vector3.UnitX;
        joint.SwingAxis = Vector3.UnitY;
        joint.LowTwistLimit = new SoftJointLimit(low);
        joint.HighTwistLimit = new SoftJointLimit(high);
        joint.Swing1Limit = new SoftJointLimit(5f);
        joint.Swing2Limit = new SoftJointLimit(5f);
    }

    private static Transform AddRenderHead(Transform head)
    {
        // The drawn head hangs 0.54 below its slot, so at rest it sits on the head's centre.
        var slot = new GameObject("HeadSlot", head);
        // This offset and the one on the drawn head must stay equal and opposite, or the drawing
        // leaves the collider.
        slot.Transform.LocalPosition = new Vector3(0f, 0.54f, 0f);
        var drawn = new GameObject("RenderHead", slot.Transform);
        drawn.Transform.LocalPosition = new Vector3(0f, -0.54f, 0f);
        return drawn.Transform;
    }

    /// <summary>
    /// Hangs the bar 0.9 above the head's centre, about 4.4 above the ground at rest, and gives
    /// CharacterHealth both the group and the bar's transform.
    /// </summary>
    private static void AddHealthBar(Transform head, CharacterHealth health)
    {
        var group = new GameObject("HpGroup", head);
        group.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var bar = new GameObject("HpBar", group.Transform);
        bar.Transform.LocalScale = new Vector3(CharacterHealth.BarLength, 0.3f, 1f);
        health.hpGroup = group;
        health.hpBar = bar.Transform;
    }

    /// <summary>
    /// Build passes the shins, since this body has no separate feet and a shin's lower end is the
    /// sole.
    /// </summary>
    private static void AddSensor(Rigidbody foot, CharacterInformation info)
    {
        var sensor = foot.GameObject.AddComponent<PartCheckCollision>();
        sensor.info = info;
    }

    /// <summary>
    /// Makes the spine, then an arm and a leg per side, with markers listed in drawing order. Elbow
    /// and knee are taken from the upper end of the lower limb, so one marker stands for each
    /// joint. The neck marker is placed directly because End needs a capsule and the head has a
    /// sphere.
    /// </summary>
    private static void AddLines(GameObject root, CharacterRenderer renderer, Dictionary<string, Rigidbody> bodies, Transform head)
    {
        var lines = new List<PartRenderer>
        {
            Line(root, "Spine", Marker(head, "Neck", new Vector3(0f, -HeadRadius, 0f)), End(bodies[MainBodyName], "Hip", false)),
        };
        foreach (var side in new[] { "Left", "Right" })
        {
            lines.Add(Line(root, "Arm" + side,
                End(bodies["UpperArm" + side], "Shoulder", true),
                End(bodies["LowerArm" + side], "Elbow", true),
                End(bodies["LowerArm" + side], "Hand", false)));
            lines.Add(Line(root, "Leg" + side,
                End(bodies["Thigh" + side], "HipJoint", true),
                End(bodies["Shin" + side], "Knee", true),
                End(bodies["Shin" + side], "Foot", false)));
        }

        renderer.lines = lines.ToArray();
    }

    /// <summary>
    /// Places a marker half the capsule's height from its centre: on a shin 0.9 long, 0.45 up is
    /// the knee and 0.45 down the foot. A part without a capsule would fail here.
    /// </summary>
    private static Transform End(Rigidbody part, string name, bool top)
    {
        var length = part.GetComponent<CapsuleCollider>()!.Height;
        return Marker(part.Transform, name, new Vector3(0f, top ? length / 2f : -length / 2f, 0f));
    }

    /// <summary>
    /// Being a child of the part, the marker moves and turns with it, which is how the lines follow
    /// the body.
    /// </summary>
    private static Transform Marker(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        return go.Transform;
    }

    private static PartRenderer Line(GameObject root, string name, params Transform[] markers)
    {
        var go = new GameObject("Line" + name, root.Transform);
        var line = go.AddComponent<PartRenderer>();
        line.transforms = markers;
        return line;
    }
}
