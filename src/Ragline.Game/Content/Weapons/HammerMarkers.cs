using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;
using Ragline.Game.Character;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The hammer's marker set on a stickman, authored for a stickman looking right (forward is −z). The set
/// follows the torso; positions are given from the right shoulder, aim markers from the torso. Swing angles
/// are about the depth axis from straight ahead, positive upwards.
/// </summary>
public static class HammerMarkers
{
    /// <summary>How far ahead of the shoulder the throw of skill 2 aims.</summary>
    public const float ThrowReach = 7f;

    /// <summary>Adds the marker component under <paramref name="root"/>, following <paramref name="torso"/>, and records it on the stickman.</summary>
    public static HammerHelper Add(GameObject root, Transform torso, float shoulder)
    {
        var go = new GameObject("HammerHelper", root.Transform);
        go.Transform.Position = torso.Position;
        go.AddComponent<FollowTransform>().transformToFollow = torso;
        var h = go.AddComponent<HammerHelper>();
        var info = root.GetComponent<CharacterInformation>();
        if (info != null) info.hammerHelper = h;
        var s = new Vector3(0f, shoulder, 0f);
        var t = go.Transform;
        var runner = TweenRunner.For(root.World);

        h.aimTarget = Marker(t, "aimTarget", new Vector3(0f, 0f, -5f));
        h.aimPosition = Marker(t, "aimPosition", s + new Vector3(0f, -0.4f, -0.7f));

        // The idle hammer hangs from the hand; these two only name where it would rest.
        h.idlePosition = Marker(t, "idlePosition", s + new Vector3(0f, -1f, -0.3f));
        h.idleRotation = Marker(t, "idleRotation", new Vector3(0f, -1f, -0.3f));

        // Overhead blow: from up behind the head down in front, speeding up.
        (h.attack1_Tween, h.attack1_TweenPos, h.attack1_TweenRot) =
            Swing(runner, t, "attack1", s + new Vector3(0f, -0.15f, -0.45f), 140f, -70f, 0.3f, Ease.InQuad);

        // Rising blow: from low in front up over the shoulder.
        (h.attack2_Tween, h.attack2_TweenPos, h.attack2_TweenRot) =
            Swing(runner, t, "attack2", s + new Vector3(0f, -0.55f, -0.55f), -100f, 120f, 0.3f, Ease.OutQuad);

        // Leaping slam: the whole arc over the head down to the ground ahead.
        (h.attack3_Tween, h.attack3_TweenPos, h.attack3_TweenRot) =
            Swing(runner, t, "attack3", s + new Vector3(0f, -0.2f, -0.5f), 175f, -95f, 0.4f, Ease.InCubic);

        // Form C (skills 1 and 3) mirrors the swing's angle up for down, so these two are authored mirrored.
        // Falling hammer: raised straight up while the sky hammer is called, then brought down in front with it.
        (h.skill1_Tween, h.skill1_TweenPos, h.skill1_TweenRot) =
            Swing(runner, t, "skill1", s + new Vector3(0f, 0.1f, -0.2f), -95f, 45f, 0.35f, Ease.InQuad);
        h.skill1_SpawnSkill = Marker(t, "skill1_SpawnSkill", new Vector3(0f, 8f, -5f));

        // Throw: two turns about the vertical axis with the hammer held out, then thrown ahead and a little up, so
        // that it arcs across the view rather than dropping to the ground.
        var spin = Marker(t, "skill2", s + new Vector3(0f, -0.5f, -0.3f));
        h.skill2_TweenPos = Marker(spin, "skill2_TweenPos", Vector3.Zero);
        h.skill2_TweenRot = Marker(spin, "skill2_TweenRot", Vector3.UnitX);
        h.skill2_Tween = runner.LocalRotation(spin, Vector3.Zero, new Vector3(0f, 720f, 0f), 1f);
        h.skill2_ForwardPos = Marker(t, "skill2_ForwardPos", s + new Vector3(0f, 1.6f, -ThrowReach));

        // Ground smash: raised high overhead during the leap, then brought down to the ground ahead.
        h.skill3_GioLenPos = Marker(t, "skill3_GioLenPos", s + new Vector3(0f, 0.7f, -0.15f));
        h.skill3_GioLenRot = Marker(t, "skill3_GioLenRot", new Vector3(0f, 3f, 0.6f));
        (h.skill3_Tween, h.skill3_TweenPos, h.skill3_TweenRot) =
            Swing(runner, t, "skill3", s + new Vector3(0f, -1f, -0.6f), -160f, 85f, 0.3f, Ease.InQuad);
        h.skill3_SpawnSkill = Marker(t, "skill3_SpawnSkill", new Vector3(0f, -2f, -2f));
        return h;
    }

    /// <summary>
    /// A pivot turned about the depth axis from <paramref name="from"/> to <paramref name="to"/> degrees, with
    /// the pivot marker at its centre and the rotating marker one unit along its forward.
    /// </summary>
    private static (Vector3Tween, Transform, Transform) Swing(TweenRunner runner, Transform parent, string name, Vector3 at,
        float from, float to, float seconds, Ease ease) =>
        MarkerSwings.Swing(runner, parent, name, at, from, to, seconds, ease, name + "_TweenPos", name + "_TweenRot");

    private static Transform Marker(Transform parent, string name, Vector3 local) => MarkerSwings.Marker(parent, name, local);
}
