using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Combat;
using static Ragline.Game.Content.Weapons.MarkerSwings;

namespace Ragline.Game.Content.Weapons;

/// <summary>The summoner's sceptre markers, authored for a stickman looking right (forward is −z).</summary>
public static class Enemy12Markers
{
    public static Enemy12Helper Add(GameObject root, Transform torso, float shoulder)
    {
        var h = EnemyMarkerRoot.Add<Enemy12Helper>(root, torso);
        var s = new Vector3(0f, shoulder, 0f);
        var t = h.Transform;

        h.aimTarget = Marker(t, "aimTarget", new Vector3(0f, 0f, -5f));
        h.aimPosition = Marker(t, "aimPosition", s + new Vector3(0f, -0.4f, -0.7f));

        // Carried upright before the body.
        h.idlePosition = Marker(t, "idlePosition", s + new Vector3(0f, -0.7f, -0.4f));
        h.idleRotation = Marker(t, "idleRotation", new Vector3(0f, 3f, -0.5f));

        // The summoning: the sceptre held up to the sky while the rain falls.
        h.skill1_Pos = Marker(t, "skill1_Pos", s + new Vector3(0f, 0.5f, -0.2f));
        h.skill1_Rot = Marker(t, "skill1_Rot", new Vector3(0f, 3f, 0f));
        return h;
    }
}
