using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;
using Ragline.Game.Combat;
using static Ragline.Game.Content.Weapons.MarkerSwings;

namespace Ragline.Game.Content.Weapons;

/// <summary>The heavy's great sword markers, authored for a stickman looking right (forward is −z).</summary>
public static class Enemy10Markers
{
    public static Enemy10Helper Add(GameObject root, Transform torso, float shoulder)
    {
        var h = EnemyMarkerRoot.Add<Enemy10Helper>(root, torso);
        var s = new Vector3(0f, shoulder, 0f);
        var t = h.Transform;
        var runner = TweenRunner.For(root.World);

        h.aimTarget = Marker(t, "aimTarget", new Vector3(0f, 0f, -5f));
        h.aimPosition = Marker(t, "aimPosition", s + new Vector3(0f, -0.4f, -0.7f));

        // Held two-handed before the chest, the point up and forward.
        h.idlePosition = Marker(t, "idlePosition", s + new Vector3(0f, -0.7f, -0.45f));
        h.idleRotation = Marker(t, "idleRotation", new Vector3(0f, 2f, -1.2f));

        // A two-handed cleave from over the head down to the ground ahead.
        (h.attack1_Tween, h.attack1_TweenPos, h.attack1_TweenRot) = Swing(runner, t, "attack1",
            s + new Vector3(0f, -0.2f, -0.45f), 130f, -50f, 0.25f, Ease.InQuad, "attack1_TweenPos", "attack1_TweenRot");

        // The thrown cut: a long wind-up over the shoulder, then a flat cut that looses a slash.
        (h.skill1_Tween, h.skill1_TweenPos, h.skill1_TweenRot) = Swing(runner, t, "skill1",
            s + new Vector3(0f, -0.3f, -0.4f), 160f, -10f, 0.25f, Ease.InQuad, "skill1_TweenPos", "skill1_TweenRot");
        return h;
    }
}
