using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;
using Ragline.Game.Combat;
using static Ragline.Game.Content.Weapons.MarkerSwings;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The katana's marker set on a stickman, authored for a stickman looking right (forward is −z); it follows
/// the torso. Positions are given from the right shoulder, aim markers from the torso.
/// </summary>
public static class KatanaMarkers
{
    /// <summary>Seconds of the two cuts' swing.</summary>
    public const float CutSeconds = 0.28f;

    /// <summary>Seconds of skill 2's two turns; the blade points forward at 0.19 s and 0.54 s, when the slashes leave.</summary>
    public const float DoubleTurnSeconds = 0.7f;

    /// <summary>Seconds of one whirlwind turn.</summary>
    public const float WhirlwindTurn = 0.3f;

    public static KatanaHelper Add(GameObject root, Transform torso, float shoulder)
    {
        var go = new GameObject("KatanaHelper", root.Transform);
        go.Transform.Position = torso.Position;
        go.AddComponent<FollowTransform>().transformToFollow = torso;
        var h = go.AddComponent<KatanaHelper>();
        var s = new Vector3(0f, shoulder, 0f);
        var t = go.Transform;
        var runner = TweenRunner.For(root.World);

        h.aimTarget = Marker(t, "aimTarget", new Vector3(0f, 0f, -5f));
        h.aimPosition = Marker(t, "aimPosition", s + new Vector3(0f, -0.4f, -0.7f));

        // Both hands low in front, the blade held upright, a little forward: it stays clear of someone standing
        // close, whom the first cut then strikes afresh.
        h.idlePosition = Marker(t, "idlePosition", s + new Vector3(0f, -0.9f, -0.45f));
        h.idleRotate = Marker(t, "idleRotate", new Vector3(0f, 2.2f, -0.45f));

        // Overhead cut: from up behind the head down through the front.
        (h.attack1_Tween, h.attack1_TweenPos, h.attack1_TweenRot) = SwingC(runner, t, "attack1",
            s + new Vector3(0f, -0.15f, -0.55f), 125f, -60f, CutSeconds, Ease.OutQuad, "attack1_TweenPos", "attack1_TweenRot");

        // Rising cut: from low in front up over the shoulder.
        (h.attack2_Tween, h.attack2_TweenPos, h.attack2_TweenRot) = SwingC(runner, t, "attack2",
            s + new Vector3(0f, -0.45f, -0.7f), -70f, 130f, CutSeconds, Ease.OutQuad, "attack2_TweenPos", "attack2_TweenRot");

        // Dash-slash: the blade levelled forward while the stickman shoots ahead.
        h.attack3_Rot = Marker(t, "attack3_Rot", new Vector3(0f, 0.1f, -3f));
        (h.attack3_Tween, h.attack3_TweenPos, h.attack3_TweenRot) = SwingC(runner, t, "attack3",
            s + new Vector3(0f, -0.3f, -0.8f), 20f, -20f, 0.25f, Ease.OutQuad, "attack3_TweenPos", "attack3_TweenRot");

        // The flying slash leaves as the blade comes down past level.
        (h.skill1_Tween, h.skill1_TweenPos, h.skill1_TweenRot) = SwingC(runner, t, "skill1",
            s + new Vector3(0f, -0.1f, -0.5f), 110f, -45f, 0.25f, Ease.OutQuad, "skill1_TweenPos", "skill1_TweenRot");

        // Two full turns, forward-down, one slash each time the blade comes level in front.
        (h.skill2_Tween, h.skill2_TweenPos, h.skill2_TweenRot) = SwingC(runner, t, "skill2",
            s + new Vector3(0f, -0.3f, -0.55f), 200f, -520f, DoubleTurnSeconds, Ease.Linear, "skill2_TweenPos", "skill2_TweenRot");

        // Whirlwind: a buzz-saw in front, its front edge cutting downwards, looping until stopped.
        var saw = Marker(t, "skill3", s + new Vector3(0f, -0.3f, -0.8f));
        h.skill3_TweenPos = Marker(saw, "skill3_TweenPos", Vector3.Zero);
        h.skill3_TweenRot = Marker(saw, "skill3_TweenRot", -Vector3.UnitZ);
        h.skill3_Tween = runner.LocalRotation(saw, Vector3.Zero, new Vector3(-360f, 0f, 0f), WhirlwindTurn);
        h.skill3_Tween.Style = TweenStyle.Loop;
        return h;
    }
}
