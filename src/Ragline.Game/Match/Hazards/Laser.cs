using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Match.Hazards;

/// <summary>
/// A harmless beam for show: from <see cref="startRaycastPoint"/> along its right axis to the first thing
/// in the way, or <see cref="maxLaserDistance"/> units along that axis.
/// </summary>
public class Laser : Component
{
    public LineRenderer? laserbeam;
    public Transform? startRaycastPoint;

    /// <summary>Marks the beam's end; a child of <see cref="startRaycastPoint"/>.</summary>
    public Transform? endLaser;

    public RaycastHit hit;
    public float maxLaserDistance = 20f;
    public Ray ray;

    protected override void Update()
    {
        if (startRaycastPoint == null) return;
        var origin = startRaycastPoint.Position;
        var along = startRaycastPoint.Right;
        ray = new Ray(origin, along);
        var struck = PhysicsWorld.For(World).Raycast(origin, along, out hit, maxLaserDistance, LaserTurret.BeamMask);
        if (endLaser != null)
        {
            if (struck) endLaser.Position = hit.Point;
            else endLaser.LocalPosition = new Vector3(maxLaserDistance, 0f, 0f);
        }

        if (laserbeam == null) return;
        laserbeam.PositionCount = 2;
        laserbeam.SetPosition(0, origin);
        laserbeam.SetPosition(1, endLaser?.Position ?? origin + along * maxLaserDistance);
    }
}
