using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;
using Ragline.Game.Combat;
using static Ragline.Game.Content.Weapons.MarkerSwings;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The spear's marker set on a stickman, authored for a stickman looking right (forward is −z); it follows
/// the torso. Positions are given from the right shoulder, aim markers from the torso.
/// </summary>
public static class SpearMarkers
{
    /// <summary>Seconds of the two sweeping attacks' swing.</summary>
    public const float SweepSeconds = 0.3f;

    /// <summary>Seconds in which attack 2's thrust comes out from end-on to full reach.</summary>
    public const float ThrustSeconds = 0.22f;

    /// <summary>Seconds of one turn of the twirl.</summary>
    public const float TwirlTurn = 0.35f;

    public static SpearHelper Add(GameObject root, Transform torso, float shoulder)
    {
        var go = new GameObject("SpearHelper", root.Transform);
        go.Transform.Position = torso.Position;
        go.AddComponent<FollowTransform>().transformToFollow = torso;
        var h = go.AddComponent<SpearHelper>();
        var s = new Vector3(0f, shoulder, 0f);
        var t = go.Transform;
        var runner = TweenRunner.For(root.World);

        h.aimTarget = Marker(t, "aimTarget", new Vector3(0f, 0f, -5f));
        h.aimPosition = Marker(t, "aimPosition", s + new Vector3(0f, -0.4f, -0.7f));

        // At the hip, the point raised forward past the head of someone in front.
        h.idle_Pos = Marker(t, "idle_Pos", s + new Vector3(0f, -0.85f, -0.35f));
        h.idle_Rot = Marker(t, "idle_Rot", new Vector3(0f, 0.9f, -1.6f));

        // A chop with the point: from raised down to just below level.
        (h.attack1_Tween, h.attack1_tweenPos, h.attack1_tweenRot) = SwingC(runner, t, "attack1",
            s + new Vector3(0f, -0.35f, -0.7f), 55f, -15f, SweepSeconds, Ease.OutQuad, "attack1_tweenPos", "attack1_tweenRot");

        // The thrust: the spear turned end-on (along the depth axis) comes round to full length forward.
        var thrust = Marker(t, "attack2", s + new Vector3(0f, -0.4f, -0.75f));
        h.attack2_Pos = Marker(thrust, "attack2_Pos", Vector3.Zero);
        h.attack2_Rot = Marker(thrust, "attack2_Rot", Vector3.UnitX);
        h.attack2_tween = runner.LocalRotation(thrust, new Vector3(0f, 90f, 0f), Vector3.Zero, ThrustSeconds);
        h.attack2_tween.Ease = Ease.OutQuad;

        // A rising sweep from the ground up over the shoulder.
        (h.attack3_Tween, h.attack3_tweenPos, h.attack3_tweenRot) = SwingC(runner, t, "attack3",
            s + new Vector3(0f, -0.5f, -0.6f), -60f, 75f, SweepSeconds, Ease.OutQuad, "attack3_tweenPos", "attack3_tweenRot");

        // The twirl: turning in front, its front end cutting downwards, looping until stopped.
        (h.skill1_Tween, h.skill1_tweenPos, h.skill1_tweenRot) = SwingC(runner, t, "skill1",
            s + new Vector3(0f, -0.4f, -0.55f), 0f, -360f, TwirlTurn, Ease.Linear, "skill1_tweenPos", "skill1_tweenRot");
        h.skill1_Tween.Style = TweenStyle.Loop;

        // Leap and plunge: raised overhead point up, then driven down in front.
        h.skill2_gioLenPos = Marker(t, "skill2_gioLenPos", s + new Vector3(0f, 0.6f, -0.3f));
        h.skill2_gioLenRot = Marker(t, "skill2_gioLenRot", new Vector3(0f, 3f, 0f));
        h.skill2_camXuongPos = Marker(t, "skill2_camXuongPos", s + new Vector3(0f, -0.6f, -0.6f));
        h.skill2_camXuongRot = Marker(t, "skill2_camXuongRot", new Vector3(0f, -3f, -0.2f));

        // Charge: drawn back behind the shoulder, point raised clear of whoever stands in front, then levelled and
        // carried forward at full reach.
        h.skill3_behindPos = Marker(t, "skill3_behindPos", s + new Vector3(0f, -0.3f, 0.5f));
        h.skill3_behindRot = Marker(t, "skill3_behindRot", new Vector3(0f, 3f, -0.6f));
        h.skill3_forwardPos = Marker(t, "skill3_forwardPos", s + new Vector3(0f, -0.35f, -1.1f));
        h.skill3_forwardRot = Marker(t, "skill3_forwardRot", new Vector3(0f, 0.2f, -3f));

        h.enemy7_idle_Pos = Marker(t, "enemy7_idle_Pos", s + new Vector3(0f, -0.85f, -0.35f));
        h.enemy7_idle_Rot = Marker(t, "enemy7_idle_Rot", new Vector3(0f, 0.9f, -1.6f));
        h.enemy7_forward_Pos = Marker(t, "enemy7_forward_Pos", s + new Vector3(0f, -0.35f, -1.1f));
        return h;
    }
}
