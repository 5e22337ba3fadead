using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Engine.Tweening;
using Ragline.Game.Combat;
using static Ragline.Game.Content.Weapons.MarkerSwings;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The blade's marker set on a stickman, authored for a stickman looking right (forward is −z); it follows the
/// torso. Positions are given from the right shoulder, aim markers from the torso. It also carries the ring
/// drawn round the stickman while the blade's damage buff lasts.
/// </summary>
public static class BladeMarkers
{
    /// <summary>Seconds of the flat sweep of attack 2: one full turn.</summary>
    public const float SweepSeconds = 0.45f;

    public const string BuffRingName = "circleSkill3";

    private static readonly Color RingColor = Color.FromBytes(255, 120, 60, 150);

    public static BladeHelper Add(GameObject root, Transform torso, float shoulder)
    {
        var go = new GameObject("BladeHelper", root.Transform);
        go.Transform.Position = torso.Position;
        go.AddComponent<FollowTransform>().transformToFollow = torso;
        var h = go.AddComponent<BladeHelper>();
        var s = new Vector3(0f, shoulder, 0f);
        var t = go.Transform;
        var runner = TweenRunner.For(root.World);

        h.aimTarget = Marker(t, "aimTarget", new Vector3(0f, 0f, -5f));
        h.aimPosition = Marker(t, "aimPosition", s + new Vector3(0f, -0.4f, -0.7f));

        // Carried low at the side, the broad blade up and slanting forward.
        h.idle_Position = Marker(t, "idle_Position", s + new Vector3(0f, -0.95f, -0.35f));
        h.idle_Rotation = Marker(t, "idle_Rotation", new Vector3(0f, 1.8f, -0.9f));
        h.run_Position = Marker(t, "run_Position", s + new Vector3(0f, -0.9f, 0.2f));
        h.run_Rotation = Marker(t, "run_Rotation", new Vector3(0f, 0.6f, 1.6f));

        // Heavy cut: from high behind the head down through the front to the knees.
        (h.attack1_Tween, h.attack1_TweenPosition, h.attack1_TweenRotation) = Swing(runner, t, "attack1",
            s + new Vector3(0f, -0.15f, -0.45f), 160f, -70f, 0.35f, Ease.InQuad, "attack1_TweenPosition", "attack1_TweenRotation");

        // Flat sweep: one full turn about the vertical, held out at the chest.
        var sweep = Marker(t, "attack2", s + new Vector3(0f, -0.45f, -0.3f));
        h.attack2_TweenPosition = Marker(sweep, "attack2_TweenPosition", Vector3.Zero);
        h.attack2_TweenRotation = Marker(sweep, "attack2_TweenRotation", Vector3.UnitX);
        h.attack2_Tween = runner.LocalRotation(sweep, Vector3.Zero, new Vector3(0f, 360f, 0f), SweepSeconds);
        h.attack2_Tween.Ease = Ease.OutQuad;

        // Leaping cleave: a full overhead arc down to the ground in front.
        (h.attack3_Tween, h.attack3_TweenPosition, h.attack3_TweenRotation) = Swing(runner, t, "attack3",
            s + new Vector3(0f, -0.2f, -0.5f), 180f, -95f, 0.4f, Ease.InCubic, "attack3_TweenPosition", "attack3_TweenRotation");

        BuffRing(go, torso);
        return h;
    }

    /// <summary>A ring round the stickman's waist, hidden until the buff is on.</summary>
    private static void BuffRing(GameObject helper, Transform torso)
    {
        var ring = new GameObject(BuffRingName, helper.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        for (var i = 0; i < 2; i++)
        {
            var go = new GameObject("Ring" + i, ring.Transform);
            go.Transform.LocalRotation = VectorMath.Euler(0f, 90f, 0f);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.Billboard = false;
            sprite.Shape = SpriteShape.Circle;
            sprite.Size = new Vector2(2.6f - 0.5f * i, 0.55f - 0.15f * i);
            sprite.Color = i == 0 ? RingColor : RingColor.WithAlpha(0.35f);
            sprite.SortingOrder = Weapon.WeaponSortingOrder - 5 + i;
        }

        ring.AddComponent<BuffPulse>();
        ring.SetActive(false);
    }
}
