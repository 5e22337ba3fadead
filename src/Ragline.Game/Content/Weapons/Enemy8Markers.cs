using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;
using Ragline.Game.Combat;
using static Ragline.Game.Content.Weapons.MarkerSwings;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The battle caster's war hammer markers, authored for a stickman looking right (forward is −z): positions from
/// the right shoulder, aim markers from the torso.
/// </summary>
public static class Enemy8Markers
{
    public static Enemy8Helper Add(GameObject root, Transform torso, float shoulder)
    {
        var h = EnemyMarkerRoot.Add<Enemy8Helper>(root, torso);
        var s = new Vector3(0f, shoulder, 0f);
        var t = h.Transform;
        var runner = TweenRunner.For(root.World);

        h.aimTarget = Marker(t, "aimTarget", new Vector3(0f, 0f, -5f));
        h.aimPosition = Marker(t, "aimPosition", s + new Vector3(0f, -0.4f, -0.7f));

        // Carried on the shoulder, head up and back.
        h.idlePosition = Marker(t, "idlePosition", s + new Vector3(0f, -0.6f, -0.3f));
        h.idleRotation = Marker(t, "idleRotation", new Vector3(0f, 3f, 0.8f));

        // Overhead blow: drawn back to the rotating marker's start, then brought down in front.
        (h.attack1_Tween, h.attack1_TweenPos, h.attack1_TweenRot) = Swing(runner, t, "attack1",
            s + new Vector3(0f, -0.15f, -0.45f), 150f, -60f, 0.3f, Ease.InQuad, "attack1_TweenPos", "attack1_TweenRot");

        // The call: raised straight up while the hammer in the sky gathers, then swept down at the target.
        (h.skill1_Tween, h.skill1_TweenPos, h.skill1_TweenRot) = Swing(runner, t, "skill1",
            s + new Vector3(0f, 0.1f, -0.2f), -95f, 45f, 0.3f, Ease.InQuad, "skill1_TweenPos", "skill1_TweenRot");
        h.skill1_SpawnSkill = Marker(t, "skill1_SpawnSkill", new Vector3(0f, 8f, -5f));
        return h;
    }
}
