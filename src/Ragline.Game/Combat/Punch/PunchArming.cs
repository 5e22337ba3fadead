using System.Numerics;
using Ragline.Engine.Animation;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;

namespace Ragline.Game.Combat;

/// <summary>
/// Gives a stickman its fists: wires the fighting component to the body (hands, knees, elbow, torso), puts
/// a punching part on each hand and the left knee, and, when the stickman has no aim helper yet, adds one
/// that follows the torso with its aim target and aim position. Call it from a stickman template after the
/// body is built, after any weapon arming (a weapon's marker set then serves as the aim helper).
/// </summary>
public static class PunchArming
{
    /// <summary>Seconds one punch lasts.</summary>
    public const float PunchTime = 0.4f;

    /// <summary>Force scale of a punch, units/s³: a hand punch peaks near 20 units/s against the limb damping.</summary>
    public const float PunchForce = 18000f;

    /// <summary>Knock-back factor of the fists and of the knee.</summary>
    public const float HandForceMultiplier = 0.5f;
    public const float KneeForceMultiplier = 0.8f;

    /// <summary>Force profile of a punch: a quick snap out, held, then eased off.</summary>
    public static AnimationCurve PunchCurve() => new(
        new Keyframe(0f, 0.3f),
        new Keyframe(0.1f, 1f),
        new Keyframe(0.5f, 1f),
        new Keyframe(1f, 0f));

    public static CharacterFighting ArmWithFists(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.World.Build(() =>
        {
            var info = root.GetComponent<CharacterInformation>()
                ?? throw new ArgumentException($"'{root.Name}' is not a stickman: it has no CharacterInformation.", nameof(root));
            var fighting = root.GetComponent<CharacterFighting>() ?? root.AddComponent<CharacterFighting>();
            info.characterHealth.fighting = fighting;
            var torso = Body(root, "Chest", "Body") ?? info.mainRig;
            fighting.info = info;
            fighting.torso = torso;
            fighting.leftHand = Body(root, "HandLeft", "LowerArmLeft");
            fighting.rightHand = Body(root, "HandRight", "LowerArmRight");
            fighting.leftKnee = Body(root, "ShinLeft");
            fighting.rightKnee = Body(root, "ShinRight");
            fighting.rightElbow = Body(root, "LowerArmRight");
            fighting.rightArm = Body(root, "UpperArmRight");
            fighting.rotation = root.GetComponent<CharacterRotation>();
            fighting.holdPosition = fighting.rightHand?.Transform;
            fighting.punchTime = PunchTime;
            fighting.punchForce = PunchForce;
            fighting.punchCurve = PunchCurve();

            var aim = info.aimHelper ??= AddAimHelper(root, torso);
            fighting.aimHelper = aim;
            fighting.leftHandPunch = AddPunch(fighting.leftHand, fighting, info, aim, HandForceMultiplier);
            fighting.rightHandPunch = AddPunch(fighting.rightHand, fighting, info, aim, HandForceMultiplier);
            fighting.leftKneePunch = AddPunch(fighting.leftKnee, fighting, info, aim, KneeForceMultiplier);
            return fighting;
        });
    }

    private static CharacterPunch? AddPunch(Rigidbody? limb, CharacterFighting fighting, CharacterInformation info,
        AimHelper aim, float forceMultiplier)
    {
        if (limb == null) return null;
        var punch = limb.GameObject.GetComponent<CharacterPunch>() ?? limb.GameObject.AddComponent<CharacterPunch>();
        punch.fighting = fighting;
        punch.info = info;
        punch.aimHelper = aim;
        punch.forceMultiplier = forceMultiplier;
        return punch;
    }

    /// <summary>A plain aim helper on the torso, its markers authored for a stickman looking right (forward −z).</summary>
    private static AimHelper AddAimHelper(GameObject root, Rigidbody torso)
    {
        var go = new GameObject("AimHelper", root.Transform);
        go.Transform.Position = torso.Position;
        go.AddComponent<FollowTransform>().transformToFollow = torso.Transform;
        var helper = go.AddComponent<AimHelper>();
        // The aim target stays where it is put while the stickman turns: it hangs from the root, not from
        // the mirrored helper, so a punch keeps its line when its thrower turns away mid-punch.
        helper.aimTarget = Marker(root.Transform, "aimTarget", torso.Position + new Vector3(0f, -0.5f, -10f) - root.Transform.Position);
        helper.aimPosition = Marker(go.Transform, "aimPosition", new Vector3(0f, 0.1f, -0.7f));
        return helper;
    }

    private static Transform Marker(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        return go.Transform;
    }

    private static Rigidbody? Body(GameObject root, params string[] names)
    {
        foreach (var name in names)
        {
            var rb = root.Transform.FindDeep(name)?.GameObject.GetComponent<Rigidbody>();
            if (rb != null) return rb;
        }

        return null;
    }
}
