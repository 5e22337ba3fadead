using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;
using Ragline.Game.Combat;
using static Ragline.Game.Content.Weapons.MarkerSwings;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The glaive's marker set on a stickman, authored for a stickman looking right (forward is −z); it follows
/// the torso. The two sweeps and the whirl turn about the vertical, so the long blade is seen swinging round
/// the stickman; the chop turns in the plane. Positions are given from the right shoulder, aim markers from
/// the torso.
/// </summary>
public static class GlaiveMarkers
{
    /// <summary>Seconds of attack 1's high sweep and attack 2's low full-turn sweep.</summary>
    public const float SweepSeconds = 0.35f;

    public const float LowSweepSeconds = 0.4f;

    /// <summary>Seconds of attack 3's chop.</summary>
    public const float ChopSeconds = 0.35f;

    /// <summary>Seconds of one turn of skill 3's whirl.</summary>
    public const float WhirlTurn = 0.4f;

    public static GlaiveHelper Add(GameObject root, Transform torso, float shoulder)
    {
        var go = new GameObject("GlaiveHelper", root.Transform);
        go.Transform.Position = torso.Position;
        go.AddComponent<FollowTransform>().transformToFollow = torso;
        var h = go.AddComponent<GlaiveHelper>();
        var s = new Vector3(0f, shoulder, 0f);
        var t = go.Transform;
        var runner = TweenRunner.For(root.World);

        h.aimTarget = Marker(t, "aimTarget", new Vector3(0f, 0f, -5f));
        h.aimPosition = Marker(t, "aimPosition", s + new Vector3(0f, -0.4f, -0.7f));

        // Held upright before the chest, the blade high and a little forward.
        h.idle_Position = Marker(t, "idle_Position", s + new Vector3(0f, -0.8f, -0.35f));
        h.idle_Rotation = Marker(t, "idle_Rotation", new Vector3(0f, 3f, -1.1f));
        h.run_Position = Marker(t, "run_Position", s + new Vector3(0f, -0.9f, -0.2f));
        h.run_Rotation = Marker(t, "run_Rotation", new Vector3(0f, 1f, -3f));

        // Attack 1, a high sweep from behind, round past the depth, to the front.
        (h.attack1_Tween, h.attack1_TweenPosition, h.attack1_TweenRotation) =
            Turn(runner, t, "attack1", s + new Vector3(0f, -0.35f, -0.3f), -90f, 90f, SweepSeconds);

        // Attack 2, a low sweep one full turn round, ending in front.
        (h.attack2_Tween, h.attack2_TweenPosition, h.attack2_TweenRotation) =
            Turn(runner, t, "attack2", s + new Vector3(0f, -1.2f, -0.35f), 90f, 450f, LowSweepSeconds);

        // Attack 3, an overhead chop in the plane.
        (h.attack3_Tween, h.attack3_TweenPos, h.attack3_TweenRot) = Swing(runner, t, "attack3",
            s + new Vector3(0f, -0.2f, -0.4f), 120f, -35f, ChopSeconds, Ease.InOutQuad, "attack3_TweenPos", "attack3_TweenRot");

        // Skill 1, a low charge: drawn back, then levelled forward like a lance.
        h.skill1_behindPos = Marker(t, "skill1_behindPos", s + new Vector3(0f, -0.6f, 0.35f));
        h.skill1_behindRot = Marker(t, "skill1_behindRot", new Vector3(0f, 0.6f, 2f));
        h.skill1_forwardPos = Marker(t, "skill1_forwardPos", s + new Vector3(0f, -0.7f, -0.6f));
        h.skill1_forwardRot = Marker(t, "skill1_forwardRot", new Vector3(0f, -0.3f, -3f));

        // Skill 2, the throw: raised forward over the shoulder.
        h.skill2_forwardPos = Marker(t, "skill2_forwardPos", s + new Vector3(0f, 0.2f, -0.45f));
        h.skill2_forwardRot = Marker(t, "skill2_forwardRot", new Vector3(0f, 2.2f, -2f));

        // Skill 3, the whirl round the stickman at the waist, looping until stopped.
        (h.skill3_Tween, h.skill3_TweenPosition, h.skill3_TweenRotation) =
            Turn(runner, t, "skill3", s + new Vector3(0f, -0.55f, -0.15f), 90f, 450f, WhirlTurn);
        h.skill3_Tween.Style = TweenStyle.Loop;
        return h;
    }

    /// <summary>
    /// A pivot turned about the vertical from <paramref name="from"/> to <paramref name="to"/> degrees; at 90
    /// the rotating marker is one unit forward, at −90 one unit behind.
    /// </summary>
    private static (Vector3Tween, Transform, Transform) Turn(TweenRunner runner, Transform parent, string name, Vector3 at, float from, float to, float seconds)
    {
        var pivot = Marker(parent, name, at);
        pivot.LocalEulerAngles = new Vector3(0f, from, 0f);
        var p = Marker(pivot, name + "_TweenPosition", Vector3.Zero);
        var r = Marker(pivot, name + "_TweenRotation", Vector3.UnitX);
        var tween = runner.LocalRotation(pivot, new Vector3(0f, from, 0f), new Vector3(0f, to, 0f), seconds);
        tween.Ease = Ease.InOutQuad;
        return (tween, p, r);
    }
}
