using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;
using Ragline.Game.Combat;
using static Ragline.Game.Content.Weapons.MarkerSwings;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The claw's marker set on a stickman, authored for a stickman looking right (forward is −z); it follows
/// the torso. P is the right claw, T the left; the right claw works high and in front, the left lower and
/// nearer, so that the two read apart in the side view. Positions are given from the right shoulder, aim
/// markers from the torso.
/// </summary>
public static class ClawMarkers
{
    /// <summary>Seconds of attack 1's rake; the placement follows it while the attack is younger than this.</summary>
    public const float RakeSeconds = 0.3f;

    /// <summary>Seconds of attack 2's double jab, the claws turning out of the depth to point forward.</summary>
    public const float JabSeconds = 0.25f;

    /// <summary>Degrees about the vertical the jab starts from (90 would point straight into the depth).</summary>
    private const float JabFrom = 70f;

    /// <summary>Seconds of one stroke of skill 1's flurry (it swings to and fro until the skill ends).</summary>
    public const float FlurryStroke = 0.16f;

    /// <summary>Seconds of one turn of skill 3's drill.</summary>
    public const float DrillTurn = 0.2f;

    public static ClawHelper Add(GameObject root, Transform torso, float shoulder)
    {
        var go = new GameObject("ClawHelper", root.Transform);
        go.Transform.Position = torso.Position;
        go.AddComponent<FollowTransform>().transformToFollow = torso;
        var h = go.AddComponent<ClawHelper>();
        var s = new Vector3(0f, shoulder, 0f);
        var t = go.Transform;
        var runner = TweenRunner.For(root.World);

        h.aimTarget = Marker(t, "aimTarget", new Vector3(0f, 0f, -5f));
        h.aimPosition = Marker(t, "aimPosition", s + new Vector3(0f, -0.4f, -0.7f));

        // A boxer's guard: the right claw raised forward, the left low and level.
        h.idle_P_Position = Marker(t, "idle_P_Position", s + new Vector3(0f, -0.55f, -0.55f));
        h.idle_P_Rotation = Marker(t, "idle_P_Rotation", new Vector3(0f, 1.6f, -2f));
        h.idle_T_Position = Marker(t, "idle_T_Position", s + new Vector3(0f, -0.95f, -0.3f));
        h.idle_T_Rotation = Marker(t, "idle_T_Rotation", new Vector3(0f, 0.2f, -2f));

        // Attack 1, a double rake from overhead down through the front, the left claw a beat lower.
        (h.attack1_P_Tween, h.attack1_P_TweenPos, h.attack1_P_TweenRot) = Swing(runner, t, "attack1_P",
            s + new Vector3(0f, -0.15f, -0.7f), 125f, -55f, RakeSeconds, Ease.OutQuad, "attack1_P_TweenPos", "attack1_P_TweenRot");
        (h.attack1_T_Tween, h.attack1_T_TweenPos, h.attack1_T_TweenRot) = Swing(runner, t, "attack1_T",
            s + new Vector3(0f, -0.45f, -0.55f), 95f, -75f, RakeSeconds, Ease.InOutQuad, "attack1_T_TweenPos", "attack1_T_TweenRot");
        h.attack1_P_Behind_Position = Marker(t, "attack1_P_Behind_Position", s + new Vector3(0f, -0.3f, 0.3f));
        h.attack1_P_Behind_Rotation = Marker(t, "attack1_P_Behind_Rotation", new Vector3(0f, 1f, 2f));
        h.attack1_T_Forward_Position = Marker(t, "attack1_T_Forward_Position", s + new Vector3(0f, -0.6f, -0.8f));
        h.attack1_T_Forward_Rotation = Marker(t, "attack1_T_Forward_Rotation", new Vector3(0f, 0f, -3f));

        // Attack 2, a double jab: both claws turn about the vertical from pointing into the depth to forward.
        (h.attack2_P_Tween, h.attack2_P_TweenPos, h.attack2_P_TweenRot) = Jab(runner, t, "attack2_P", s + new Vector3(0f, -0.35f, -0.6f));
        (h.attack2_T_Tween, h.attack2_T_TweenPos, h.attack2_T_TweenRot) = Jab(runner, t, "attack2_T", s + new Vector3(0f, -0.7f, -0.5f));

        // Attack 3's leap: the right claw leads, levelled forward and a little down.
        h.attack3_P_Pos = Marker(t, "attack3_P_Pos", new Vector3(0f, -3f, -5f));
        h.attack3_P_Rot = Marker(t, "attack3_P_Rot", new Vector3(0f, -0.6f, -3f));

        // Skill 1, a flurry: both claws slash to and fro, out of step, for as long as the skill runs.
        (h.skill1_P_Tween, h.skill1_P_TweenPos, h.skill1_P_TweenRot) = Swing(runner, t, "skill1_P",
            s + new Vector3(0f, -0.25f, -0.6f), 80f, -60f, FlurryStroke, Ease.InOutQuad, "skill1_P_TweenPos", "skill1_P_TweenRot");
        (h.skill1_T_Tween, h.skill1_T_TweenPos, h.skill1_T_TweenRot) = Swing(runner, t, "skill1_T",
            s + new Vector3(0f, -0.55f, -0.5f), -60f, 70f, FlurryStroke * 1.25f, Ease.InOutQuad, "skill1_T_TweenPos", "skill1_T_TweenRot");
        h.skill1_P_Tween.Style = TweenStyle.PingPong;
        h.skill1_T_Tween.Style = TweenStyle.PingPong;

        // Skill 2's dive: where the claws are pulled, on the ground ahead.
        h.skill2_P_Down = Marker(t, "skill2_P_Down", s + new Vector3(0f, -4f, -1.4f));
        h.skill2_T_Down = Marker(t, "skill2_T_Down", s + new Vector3(0f, -4f, -0.9f));

        // Skill 3, a drill: the claws spin about the vertical in front, then lead the charge.
        var drill = Marker(t, "skill3", s + new Vector3(0f, -0.45f, -0.6f));
        h.skill3_tweenPos = Marker(drill, "skill3_tweenPos", Vector3.Zero);
        h.skill3_tweenRot = Marker(drill, "skill3_tweenRot", Vector3.UnitX);
        h.skill3_Tween = runner.LocalRotation(drill, Vector3.Zero, new Vector3(0f, 360f, 0f), DrillTurn);
        h.skill3_Tween.Style = TweenStyle.Loop;
        h.skill3_rot = Marker(t, "skill3_rot", new Vector3(0f, 0f, -3f));
        return h;
    }

    /// <summary>A pivot turned about the vertical from 70° (the rotating marker pointing mostly into the depth) to 0° (one unit forward).</summary>
    private static (Vector3Tween, Transform, Transform) Jab(TweenRunner runner, Transform parent, string name, Vector3 at)
    {
        var pivot = Marker(parent, name, at);
        pivot.LocalEulerAngles = new Vector3(0f, JabFrom, 0f);
        var p = Marker(pivot, name + "_TweenPos", Vector3.Zero);
        var r = Marker(pivot, name + "_TweenRot", -Vector3.UnitZ);
        var tween = runner.LocalRotation(pivot, new Vector3(0f, JabFrom, 0f), Vector3.Zero, JabSeconds);
        tween.Ease = Ease.OutQuad;
        return (tween, p, r);
    }
}
