using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;
using Ragline.Game.Combat;
using static Ragline.Game.Content.Weapons.MarkerSwings;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The axe's marker set on a stickman, authored for a stickman looking right (forward is −z); it follows the
/// torso. Positions are given from the right shoulder, aim markers from the torso. Swing angles are about the
/// depth axis from straight ahead, positive upwards.
/// </summary>
public static class AxeMarkers
{
    /// <summary>Seconds of one turn of attack 3's spin, and of one turn of skill 2's whirl.</summary>
    public const float SpinTurn = 0.33f;

    public const float WhirlTurn = 0.5f;

    public static AxeHelper Add(GameObject root, Transform torso, float shoulder)
    {
        var go = new GameObject("AxeHelper", root.Transform);
        go.Transform.Position = torso.Position;
        go.AddComponent<FollowTransform>().transformToFollow = torso;
        var h = go.AddComponent<AxeHelper>();
        var s = new Vector3(0f, shoulder, 0f);
        var t = go.Transform;
        var runner = TweenRunner.For(root.World);

        h.aimTarget = Marker(t, "aimTarget", new Vector3(0f, 0f, -5f));
        h.aimPosition = Marker(t, "aimPosition", s + new Vector3(0f, -0.4f, -0.7f));

        // Carried at the side with the head up over the shoulder, leaning back: held out in front, its broad head
        // wedged between stickmen standing close and pulled them apart at the joints.
        h.idle_Position = Marker(t, "idle_Position", s + new Vector3(0f, -0.85f, -0.1f));
        h.idle_Rotation = Marker(t, "idle_Rotation", new Vector3(0f, 1.6f, 0.5f));
        h.run_Position = Marker(t, "run_Position", s + new Vector3(0f, -0.8f, 0.2f));
        h.run_Rotation = Marker(t, "run_Rotation", new Vector3(0f, 0.8f, 1.5f));

        // Overhead chop: from high behind down in front, gathering speed.
        (h.attack1_Tween, h.attack1_TweenPosition, h.attack1_TweenRotation) = Triple(runner, t, "attack1",
            s + new Vector3(0f, -0.15f, -0.45f), 165f, -80f, 0.4f, Ease.InQuad);

        // Leaping chop: a shorter arc from overhead to the ground. The chops gather speed gently: a head flung through
        // its last quarter turn within a step or two went through the stickmen it met and pulled them apart.
        (h.attack2_Tween, h.attack2_TweenPosition, h.attack2_TweenRotation) = Triple(runner, t, "attack2",
            s + new Vector3(0f, -0.15f, -0.5f), 120f, -80f, 0.35f, Ease.InQuad);

        // Spin: three turns about the vertical, held out at the chest.
        var spin = Marker(t, "attack3", s + new Vector3(0f, -0.5f, -0.3f));
        h.attack3_TweenPosition = Marker(spin, "attack3_TweenPosition", Vector3.Zero);
        h.attack3_TweenRotation = Marker(spin, "attack3_TweenRotation", Vector3.UnitX);
        h.attack3_Tween = runner.LocalRotation(spin, Vector3.Zero, new Vector3(0f, 1080f, 0f), 3f * SpinTurn);

        // Each lunge: a chop from overhead to the ground ahead.
        (h.skill1_Tween, h.skill1_TweenPosition, h.skill1_TweenRotation) = Triple(runner, t, "skill1",
            s + new Vector3(0f, -0.2f, -0.6f), 150f, -90f, 0.2f, Ease.Linear);

        // Whirl: forward turns in front of the body, looping until stopped.
        (h.skill2_Tween, h.skill2_TweenPosition, h.skill2_TweenRotation) = Triple(runner, t, "skill2",
            s + new Vector3(0f, -0.35f, -0.65f), 90f, 90f - 360f, WhirlTurn, Ease.Linear);
        h.skill2_Tween.Style = TweenStyle.Loop;

        // The throw's wind-up: drawn back over the shoulder (the flight itself moves the body).
        (h.skill3_Tween, h.skill3_TweenPosition, h.skill3_TweenRotation) = Triple(runner, t, "skill3",
            s + new Vector3(0f, 0f, 0.2f), 90f, 150f, 0.2f, Ease.OutQuad);
        return h;
    }

    private static (Vector3Tween, Transform, Transform) Triple(TweenRunner runner, Transform parent, string name, Vector3 at,
        float from, float to, float seconds, Ease ease) =>
        Swing(runner, parent, name, at, from, to, seconds, ease, name + "_TweenPosition", name + "_TweenRotation");
}
