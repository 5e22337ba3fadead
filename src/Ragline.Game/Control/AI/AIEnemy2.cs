using System.Numerics;
using Ragline.Engine.Mathematics;

namespace Ragline.Game.Control;

/// <summary>
/// A simple green brawler: keeps a distance from its target drawn anew every 3 seconds (5 to 9 units) and
/// punches whenever the target is within a third of the map across. Only death stops it: no hit pause, no stun.
/// </summary>
public class AIEnemy2 : AIController
{
    /// <summary>Seconds between two draws of the keep distance.</summary>
    public const float RedrawSeconds = 3f;

    public Vector3 spawnPos;

    /// <summary>Its z is the keep distance.</summary>
    public Vector3 targetPosition;

    public float sinceUpdatePos;

    /// <summary>Horizontal reach, units, under which it punches: a third of <see cref="AIController.mapSize"/>.</summary>
    public new float attackRange;

    protected override void Start()
    {
        base.Start();
        spawnPos = OwnPosition;
        info?.SetColor(Color.Green);
        attackRange = mapSize / 3f;
    }

    protected override void Update()
    {
        if (info == null || !info.isAlive || NoLiveTarget()) return;
        sinceUpdatePos += Time.DeltaTime;
        if (sinceUpdatePos >= RedrawSeconds)
        {
            sinceUpdatePos = 0f;
            targetPosition.Z = Random.Range(5, 9);
        }

        KeepRangeWithTarget(targetPosition.Z);
        aimHelper?.TargetAim(targetEnemy!.MainPosition);
        if (DistanceToTarget() < attackRange) AttackTargetStickman(false);
    }
}
