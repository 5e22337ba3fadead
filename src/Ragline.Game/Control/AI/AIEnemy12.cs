using System.Collections;
using System.Numerics;
using Ragline.Engine.Timing;
using Ragline.Game.Combat;
using Ragline.Game.Match;

namespace Ragline.Game.Control;

/// <summary>
/// The summoner (a boss): on its first frame and every <see cref="AIController.delaySkill"/> seconds it stands
/// and calls down a rain of blasts across the arena; otherwise it wanders to a point near the middle of the
/// screen, re-chosen every three seconds, facing its target. It never strikes in person. Without a living
/// target it waits: the rain and the facing both need one.
/// </summary>
public class AIEnemy12 : AIController
{
    /// <summary>The point it wanders to.</summary>
    public Vector3 spawnPos;

    /// <summary>Widest, whole units either way, the wander point lies from the camera's z.</summary>
    public const int WanderReach = 10;

    private static readonly WaitForSeconds WanderWait = new(3f);

    protected override void Start()
    {
        base.Start();
        charWeapon = info?.GetComponent<CharacterWeapon_Enemy12>() ?? charWeapon;
        spawnPos = OwnPosition;
        isSkill = false;
        isAttack = false;
        StartCoroutine(IeResetSpawnPos());
    }

    /// <summary>For the component's life: a new wander point near the camera every three seconds.</summary>
    public IEnumerator IeResetSpawnPos()
    {
        while (true)
        {
            var camera = StickmanLamChoVui.instance(World)?.mainCamera;
            if (camera != null) spawnPos = camera.Transform.Position + new Vector3(0f, 0f, Random.Range(-WanderReach, WanderReach));
            yield return WanderWait;
        }
    }

    protected override void Update()
    {
        if (OutOfAction || HitPause()) return;
        sinceSkill += Time.DeltaTime;
        if (sinceSkill > delaySkill)
        {
            sinceSkill = 0f;
            isSkill = false;
        }

        if (NoLiveTarget() || charWeapon == null) return;
        if (isSkill)
        {
            if (charWeapon.canPlaySkill1) return;
            MoveToPosition(spawnPos);
            AimTarget();
            return;
        }

        step?.StopRunAnimation();
        charWeapon.canPlaySkill1 = true;
        isSkill = true;
    }
}
