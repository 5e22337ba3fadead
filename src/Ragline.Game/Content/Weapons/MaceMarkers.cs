using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The mace's marker set on a stickman, authored for a stickman looking right (forward is −z). The set
/// follows the torso; positions are given from the right shoulder, aim markers from the torso. Swing angles
/// are about the depth axis from straight ahead, positive upwards.
/// </summary>
public static class MaceMarkers
{
    /// <summary>Seconds of one turn of the skill-1 spin.</summary>
    public const float SpinTurn = 0.4f;

    /// <summary>Adds the marker component under <paramref name="root"/>, following <paramref name="torso"/>.</summary>
    public static MaceHelper Add(GameObject root, Transform torso, float shoulder)
    {
        var go = new GameObject("MaceHelper", root.Transform);
        go.Transform.Position = torso.Position;
        go.AddComponent<FollowTransform>().transformToFollow = torso;
        var h = go.AddComponent<MaceHelper>();
        var s = new Vector3(0f, shoulder, 0f);
        var t = go.Transform;
        var runner = TweenRunner.For(root.World);

        h.aimTarget = Marker(t, "aimTarget", new Vector3(0f, 0f, -5f));
        h.aimPosition = Marker(t, "aimPosition", s + new Vector3(0f, -0.4f, -0.7f));

        // Carried at the hip, the head up and a little forward, ready to come over.
        h.idle_Position = Marker(t, "idle_Position", s + new Vector3(0f, -0.9f, -0.5f));
        h.idle_Rotation = Marker(t, "idle_Rotation", new Vector3(0f, 1.4f, -0.45f));

        // Overhead smash: from over the back of the head down in front, speeding up as it falls.
        (h.attack1_Tween, h.attack1_TweenPosition, h.attack1_TweenRotation) =
            Swing(runner, t, "attack1", s + new Vector3(0f, -0.15f, -0.45f), 150f, -75f, 0.35f, Ease.InQuad);

        // Rising blow: from low behind up through the front to overhead.
        (h.attack2_Tween, h.attack2_TweenPosition, h.attack2_TweenRotation) =
            Swing(runner, t, "attack2", s + new Vector3(0f, -0.3f, -0.75f), -75f, 120f, 0.3f, Ease.OutQuad);
        h.attack2_BehindPos = Marker(t, "attack2_BehindPos", s + new Vector3(0f, -0.6f, 0.4f));
        h.attack2_ForwardPos = Marker(t, "attack2_ForwardPos", s + new Vector3(0f, -0.3f, -1f));
        h.attack2_ForwardRot = Marker(t, "attack2_ForwardRot", new Vector3(0f, 0.4f, -3f));

        // Leaping slam: a full overhead arc down to the ground in front.
        (h.attack3_Tween, h.attack3_TweenPosition, h.attack3_TweenRotation) =
            Swing(runner, t, "attack3", s + new Vector3(0f, -0.2f, -0.5f), 175f, -95f, 0.4f, Ease.InCubic);

        // Spin: the mace held out at arm's length, turning about the vertical axis, looping until stopped.
        var spin = Marker(t, "skill1", s + new Vector3(0f, -0.55f, -0.3f));
        h.skill1_tweenPos = Marker(spin, "skill1_tweenPos", Vector3.Zero);
        h.skill1_tweenRot = Marker(spin, "skill1_tweenRot", Vector3.UnitX);
        h.skill1_tween = runner.LocalRotation(spin, Vector3.Zero, new Vector3(0f, 360f, 0f), SpinTurn);
        h.skill1_tween.Style = TweenStyle.Loop;

        // Wind-up: one and a half turns about the vertical axis; then the smash: over the head and down in front.
        var windUp = Marker(t, "skill2_tween1", s + new Vector3(0f, -0.45f, -0.3f));
        h.skill2_tween1Pos = Marker(windUp, "skill2_tween1Pos", Vector3.Zero);
        h.skill2_tween1Rot = Marker(windUp, "skill2_tween1Rot", Vector3.UnitX);
        h.skill2_tween1 = runner.LocalRotation(windUp, Vector3.Zero, new Vector3(0f, 540f, 0f), 0.5f);
        (h.skill2_tween2, h.skill2_tween2Pos, h.skill2_tween2Rot) =
            Swing(runner, t, "skill2_tween2", s + new Vector3(0f, -0.2f, -0.6f), 170f, -90f, 0.2f, Ease.InQuad);

        // Windmill: five forward turns in front of the body over the skill's two seconds.
        (h.skill3_Tween, h.skill3_TweenPosition, h.skill3_TweenRotation) =
            Swing(runner, t, "skill3", s + new Vector3(0f, -0.35f, -0.6f), 90f, 90f - 5f * 360f, 2f, Ease.Linear);
        return h;
    }

    /// <summary>
    /// A pivot turned about the depth axis from <paramref name="from"/> to <paramref name="to"/> degrees, with
    /// the pivot marker at its centre and the rotating marker one unit along its forward.
    /// </summary>
    private static (Vector3Tween, Transform, Transform) Swing(TweenRunner runner, Transform parent, string name, Vector3 at,
        float from, float to, float seconds, Ease ease) =>
        MarkerSwings.Swing(runner, parent, name, at, from, to, seconds, ease, name + "Position", name + "Rotation");

    private static Transform Marker(Transform parent, string name, Vector3 local) => MarkerSwings.Marker(parent, name, local);
}
