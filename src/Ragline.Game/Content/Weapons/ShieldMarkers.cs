using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The shield's marker set on a stickman, authored for a stickman looking right (forward is −z). The set
/// follows the torso; positions are given from the right shoulder, aim markers from the torso. The shield's
/// slab runs along its right axis, so an aim marker above the torso stands it upright.
/// </summary>
public static class ShieldMarkers
{
    /// <summary>Units the thrown shield flies out before it comes back.</summary>
    public const float ThrowReach = 5f;

    /// <summary>Seconds out (and as many back) of the throw.</summary>
    public const float ThrowHalf = 0.5f;

    /// <summary>Seconds of the vortex's whirl and the turns it makes.</summary>
    public const float VortexSeconds = 4f;

    public const int VortexTurns = 4;

    /// <summary>Adds the marker component under <paramref name="root"/>, following <paramref name="torso"/>.</summary>
    public static ShieldHelper Add(GameObject root, Transform torso, float shoulder)
    {
        var go = new GameObject("ShieldHelper", root.Transform);
        go.Transform.Position = torso.Position;
        go.AddComponent<FollowTransform>().transformToFollow = torso;
        var h = go.AddComponent<ShieldHelper>();
        var s = new Vector3(0f, shoulder, 0f);
        var t = go.Transform;
        var runner = TweenRunner.For(root.World);

        h.aimTarget = Marker(t, "aimTarget", new Vector3(0f, 0f, -5f));
        h.aimPosition = Marker(t, "aimPosition", s + new Vector3(0f, -0.4f, -0.7f));

        // Guard: upright in front of the chest.
        h.idlePosition = Marker(t, "idlePosition", s + new Vector3(0f, -0.55f, -0.6f));
        h.idleRotation = Marker(t, "idleRotation", new Vector3(0f, 3f, -0.35f));

        // Bash: raised and tilted back, then driven out at chest height.
        h.attack1_UpPosition = Marker(t, "attack1_UpPosition", s + new Vector3(0f, 0.15f, -0.35f));
        h.attack1_UpRotation = Marker(t, "attack1_UpRotation", new Vector3(0f, 3f, 1.1f));
        h.attack1_ForwardPos = Marker(t, "attack1_ForwardPos", s + new Vector3(0f, -0.35f, -1.3f));
        h.attack1_ForwardRot = Marker(t, "attack1_ForwardRot", new Vector3(0f, 3f, -1f));

        // Low bash: dropped to the knee, then driven out at the belly, the top edge leading.
        h.attack2_DownPosition = Marker(t, "attack2_DownPosition", s + new Vector3(0f, -1.1f, -0.45f));
        h.attack2_ForwardPos = Marker(t, "attack2_ForwardPos", s + new Vector3(0f, -0.7f, -1.3f));
        h.attack2_ForwardRot = Marker(t, "attack2_ForwardRot", new Vector3(0f, 3f, -1.6f));

        // Throw: drawn back behind the shoulder, then out along the chest's height and back to the hand.
        h.attack3_BehindPosition = Marker(t, "attack3_BehindPosition", s + new Vector3(0f, -0.2f, 0.55f));
        var from = s + new Vector3(0f, -0.4f, -0.7f);
        h.attack3_ThrowPos = Marker(t, "attack3_ThrowPos", from);
        h.attack3_Tween = runner.LocalPosition(h.attack3_ThrowPos, from, from + new Vector3(0f, 0f, -ThrowReach), ThrowHalf);
        h.attack3_Tween.Style = TweenStyle.PingPong;
        h.attack3_Tween.Ease = Ease.OutQuad;

        // Charge: low in front, leaning into the run.
        h.skill1_DownPos = Marker(t, "skill1_DownPos", s + new Vector3(0f, -0.75f, -0.85f));
        h.skill1_DownRot = Marker(t, "skill1_DownRot", new Vector3(0f, 3f, -0.8f));

        // Vortex: whirled overhead.
        h.skill2_UpPos = Marker(t, "skill2_UpPos", s + new Vector3(0f, 0.9f, 0f));
        h.skill2_UpRot = Marker(t, "skill2_UpRot", new Vector3(0f, 5f, 0f));
        (h.skill2_Tween, h.skill2_tweenPos, h.skill2_tweenRot) = MarkerSwings.Swing(runner, t, "skill2",
            s + new Vector3(0f, 0.9f, -0.2f), 0f, 360f * VortexTurns, VortexSeconds, Ease.Linear, "skill2_tweenPos", "skill2_tweenRot");

        // Spinning guard: a saw held out in front.
        h.skill3_forwardPos = Marker(t, "skill3_forwardPos", s + new Vector3(0f, -0.45f, -0.9f));
        return h;
    }

    private static Transform Marker(Transform parent, string name, Vector3 local) => MarkerSwings.Marker(parent, name, local);
}
