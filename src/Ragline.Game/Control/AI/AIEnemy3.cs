using System.Numerics;
using Ragline.Engine.Mathematics;

namespace Ragline.Game.Control;

/// <summary>
/// A simple green brawler that never walks: it aims at its target and punches whenever the target is within
/// half the map across. Only death stops it.
/// </summary>
public class AIEnemy3 : AIController
{
    public Vector3 spawnPos;
    public Vector3 targetPosition;
    public float sinceUpdatePos;

    /// <summary>Horizontal reach, units, under which it punches: half of <see cref="AIController.mapSize"/>.</summary>
    public new float attackRange;

    protected override void Start()
    {
        base.Start();
        spawnPos = OwnPosition;
        info?.SetColor(Color.Green);
        attackRange = mapSize / 2f;
    }

    protected override void Update()
    {
        if (info == null || !info.isAlive || NoLiveTarget()) return;
        aimHelper?.TargetAim(targetEnemy!.MainPosition);
        if (DistanceToTarget() < attackRange) AttackTargetStickman(false);
    }
}
