using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;
using Ragline.Game.Character;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The sword's marker set on a stickman, authored for a stickman looking right (forward is −z). The set
/// follows the torso; positions are given from the right shoulder, aim markers from the torso.
/// </summary>
public static class SwordMarkers
{
    /// <summary>Seconds of the two slashes' swing (their hitting phase).</summary>
    public const float SlashSeconds = 0.3f;

    /// <summary>Seconds of one whirlwind turn.</summary>
    public const float WhirlwindTurn = 0.3f;

    /// <summary>
    /// Adds the marker component under <paramref name="root"/>, following <paramref name="torso"/>, and
    /// records it on the stickman; <paramref name="shoulder"/> is the right shoulder's height above the
    /// torso's centre.
    /// </summary>
    public static SwordHelper Add(GameObject root, Transform torso, float shoulder)
    {
        var go = new GameObject("SwordHelper", root.Transform);
        go.Transform.Position = torso.Position;
        go.AddComponent<FollowTransform>().transformToFollow = torso;
        var h = go.AddComponent<SwordHelper>();
        var info = root.GetComponent<CharacterInformation>();
        if (info != null) info.swordHelper = h;
        var s = new Vector3(0f, shoulder, 0f);
        var t = go.Transform;
        var runner = TweenRunner.For(root.World);

        h.aimTarget = Marker(t, "aimTarget", new Vector3(0f, 0f, -5f));
        h.aimPosition = Marker(t, "aimPosition", s + new Vector3(0f, -0.4f, -0.7f));

        // Held in front of the belly, point raised forward.
        h.idlePosition = Marker(t, "idlePosition", s + new Vector3(0f, -0.85f, -0.6f));
        h.idleRotate = Marker(t, "idleRotate", new Vector3(0f, 1.1f, -0.65f));

        // Overhead cut: from up behind the head down through the front.
        (h.attack1_Tween, h.attack1_TweenPosition, h.attack1_TweenRotation) =
            Swing(runner, t, "attack1", s + new Vector3(0f, -0.1f, -0.6f), 130f, -70f, SlashSeconds, Ease.OutQuad);

        // Rising cut: from low in front up over the shoulder.
        (h.attack2_Tween, h.attack2_TweenPosition, h.attack2_TweenRotation) =
            Swing(runner, t, "attack2", s + new Vector3(0f, -0.45f, -0.8f), -75f, 140f, SlashSeconds, Ease.OutQuad);

        // Thrust: drawn back behind the hip, then driven out level at full reach.
        h.attack3_behindPos = Marker(t, "attack3_behindPos", s + new Vector3(0f, -0.45f, 0.45f));
        h.attack3_behindRot = Marker(t, "attack3_behindRot", new Vector3(0f, 0.2f, 3f));
        h.attack3_forwardPos = Marker(t, "attack3_forwardPos", s + new Vector3(0f, -0.25f, -1.2f));
        h.attack3_forwardRot = Marker(t, "attack3_forwardRot", new Vector3(0f, 0.35f, -3f));

        // Lunge: raised behind, then down and forward with the point leading low.
        h.skill1_behindPos = Marker(t, "skill1_behindPos", s + new Vector3(0f, 0.15f, 0.5f));
        h.skill1_behindRot = Marker(t, "skill1_behindRot", new Vector3(0f, 1f, 2f));
        h.skill1_forwardPos = Marker(t, "skill1_forwardPos", s + new Vector3(0f, -0.5f, -1.1f));
        h.skill1_forwardRot = Marker(t, "skill1_forwardRot", new Vector3(0f, -0.7f, -3f));

        // Spin in place: two turns about the vertical axis in one second.
        var spin = Marker(t, "skill2", s + new Vector3(0f, -0.45f, -0.45f));
        h.skill2_Pos = Marker(spin, "skill2_Pos", Vector3.Zero);
        h.skill2_Rot = Marker(spin, "skill2_Rot", Vector3.UnitX);
        h.skill2_TweenRot = runner.LocalRotation(spin, Vector3.Zero, new Vector3(0f, 720f, 0f), 1f);

        // Whirlwind: a buzz-saw in front, its front edge cutting downwards, looping until stopped.
        var saw = Marker(t, "skill3", s + new Vector3(0f, -0.3f, -0.8f));
        h.skill3_Pos = Marker(saw, "skill3_Pos", Vector3.Zero);
        h.skill3_Rot = Marker(saw, "skill3_Rot", -Vector3.UnitZ);
        h.skill3_TweenRot = runner.LocalRotation(saw, Vector3.Zero, new Vector3(-360f, 0f, 0f), WhirlwindTurn);
        h.skill3_TweenRot.Style = TweenStyle.Loop;
        return h;
    }

    /// <summary>
    /// A pivot turned about the depth axis from <paramref name="from"/> to <paramref name="to"/> degrees, with
    /// the pivot marker at its centre and the rotating marker one unit along its forward.
    /// </summary>
    private static (Vector3Tween, Transform, Transform) Swing(TweenRunner runner, Transform parent, string name, Vector3 at,
        float from, float to, float seconds, Ease ease) =>
        MarkerSwings.Swing(runner, parent, name, at, from, to, seconds, ease, name + "_TweenPosition", name + "_TweenRotation");

    private static Transform Marker(Transform parent, string name, Vector3 local) => MarkerSwings.Marker(parent, name, local);
}
