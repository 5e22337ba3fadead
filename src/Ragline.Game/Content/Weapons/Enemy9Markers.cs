using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Combat;
using static Ragline.Game.Content.Weapons.MarkerSwings;

namespace Ragline.Game.Content.Weapons;

/// <summary>The sorcerer's staff markers, authored for a stickman looking right (forward is −z).</summary>
public static class Enemy9Markers
{
    public static Enemy9Helper Add(GameObject root, Transform torso, float shoulder)
    {
        var h = EnemyMarkerRoot.Add<Enemy9Helper>(root, torso);
        var s = new Vector3(0f, shoulder, 0f);
        var t = h.Transform;

        h.aimTarget = Marker(t, "aimTarget", new Vector3(0f, 0f, -5f));
        h.aimPosition = Marker(t, "aimPosition", s + new Vector3(0f, -0.3f, -0.7f));

        // Planted upright beside the body, the orb above the head.
        h.idlePosition = Marker(t, "idlePosition", s + new Vector3(0f, -0.7f, -0.45f));
        h.idleRotation = Marker(t, "idleRotation", new Vector3(0f, 3f, -0.3f));

        // The calling of the fallen: the staff raised high overhead.
        h.skill1_Pos = Marker(t, "skill1_Pos", s + new Vector3(0f, 0.5f, -0.25f));
        h.skill1_Rot = Marker(t, "skill1_Rot", new Vector3(0f, 3f, -0.1f));
        return h;
    }
}
