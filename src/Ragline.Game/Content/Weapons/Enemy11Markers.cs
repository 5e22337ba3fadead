using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;
using Ragline.Game.Combat;
using static Ragline.Game.Content.Weapons.MarkerSwings;

namespace Ragline.Game.Content.Weapons;

/// <summary>The warlock's cursed fist markers, authored for a stickman looking right (forward is −z).</summary>
public static class Enemy11Markers
{
    public static Enemy11Helper Add(GameObject root, Transform torso, float shoulder)
    {
        var h = EnemyMarkerRoot.Add<Enemy11Helper>(root, torso);
        var s = new Vector3(0f, shoulder, 0f);
        var t = h.Transform;
        var runner = TweenRunner.For(root.World);

        h.aimTarget = Marker(t, "aimTarget", new Vector3(0f, 0f, -5f));
        h.aimPosition = Marker(t, "aimPosition", s + new Vector3(0f, -0.4f, -0.7f));
        h.attack1_Pos = Marker(t, "attack1_Pos", s + new Vector3(0f, -0.3f, -1f));

        // The gathering before the lunge: the fist circles once before the chest.
        (h.skill1_Tween, h.skill1_TweenPos, h.skill1_TweenRot) = Swing(runner, t, "skill1",
            s + new Vector3(0f, -0.4f, -0.4f), 0f, 360f, 1f, Ease.Linear, "skill1_TweenPos", "skill1_TweenRot");
        return h;
    }
}
