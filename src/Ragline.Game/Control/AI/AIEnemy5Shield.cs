using System.Collections;
using System.Numerics;
using Ragline.Game.Combat;

namespace Ragline.Game.Control;

/// <summary>
/// The wandering shield bearer: never attacks. It walks to a point near the middle of the screen (drawn anew
/// every 3 seconds) and keeps its shield turned to its target, a moving wall the player has to get round.
/// </summary>
public class AIEnemy5Shield : AIController
{
    /// <summary>The point the stickman wanders to.</summary>
    public Vector3 spawnPos;

    protected override void Start()
    {
        base.Start();
        charWeapon ??= info?.GetComponent<CharacterWeapon_Shield>();
        isSkill = false;
        isAttack = false;
        spawnPos = OwnPosition;
        StartCoroutine(IeResetSpawnPos());
    }

    /// <summary>For the component's life: a new wander point every 3 seconds.</summary>
    public IEnumerator IeResetSpawnPos() => WanderRoutine.Run(this, () => OwnPosition, p => spawnPos = p);

    protected override void Update()
    {
        if (OutOfAction || HitPause()) return;
        MoveToPosition(spawnPos);
        AimTarget();
    }
}
