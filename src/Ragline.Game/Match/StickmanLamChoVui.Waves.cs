using System.Collections;
using System.Numerics;
using Ragline.Engine.Timing;
using Ragline.Game.Character;
using Ragline.Game.Progression;

namespace Ragline.Game.Match;

// Deaths, wave completion and the walk to the next arena.
public partial class StickmanLamChoVui
{
    private static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>Death handler of every stickman the battle spawns.</summary>
    public void OnStickManDie(CharacterInformation caller, CharacterInformation? attacker, bool isDieBySkill)
    {
        if (caller == player)
        {
            CallRevival();
            return;
        }

        if (attacker != null && attacker == player)
        {
            dailyMissionController?.AddMissionCache(MissionType.Kill, 1f);
            achivementController?.AddMissionCache(AchivementType.Kill, 1f);
            if (isDieBySkill) dailyMissionController?.AddMissionCache(MissionType.KillEnemyBySkill, 1f);
        }

        if (!aliveEnemy.Contains(caller)) return;
        OnChangeAliveStickman(-1);
        aliveEnemy.Remove(caller);
        CheckWave();
    }

    /// <summary>−1 for a death, +1 for a revival: moves the dead count and the wave's progress bar.</summary>
    public void OnChangeAliveStickman(int amount)
    {
        deadEnemy -= amount;
        if (sliderLevel == null) return;
        var fraction = totalWaveEnemy > 0 ? (float)deadEnemy / totalWaveEnemy : 0f;
        sliderLevel.StartCoroutine(sliderLevel.IeOnSliderChange(currentWave + 1, fraction));
    }

    /// <summary>
    /// Brings back up to <paramref name="amount"/> dead enemies of the current wave, in spawn order; one that fell
    /// out of the arena stays dead, as it could never be reached (and would be put out of the fight again).
    /// </summary>
    public void RevivalEnemy(int amount)
    {
        var revived = 0;
        foreach (var enemy in allWaveEnemys)
        {
            if (revived >= amount) break;
            if (enemy == null || !enemy.Exists || enemy.isAlive || aliveEnemy.Contains(enemy)) continue;
            if (InvisibleWall is { IsBuilt: true } frame && IsOutside(frame, enemy)) continue;
            enemy.Revival(1f);
            aliveEnemy.Add(enemy);
            OnChangeAliveStickman(+1);
            revived++;
        }
    }

    /// <summary>After a death: ends the battle after the last wave, else starts the walk to the next arena.</summary>
    public void CheckWave()
    {
        if (!spawnCompleted || aliveEnemy.Count > 0) return;
        if (currentWave == 2)
        {
            EndGame(true);
            return;
        }

        currentWave += 1;
        StopCoroutine(corouOnWayCompleted);
        corouOnWayCompleted = StartCoroutine(OnWaveComplete());
    }

    /// <summary>The transition to the next arena: the player walks, the camera follows, then the wave starts.</summary>
    public IEnumerator OnWaveComplete()
    {
        spawnWeaponController?.DestroyList();
        isMovedToNextWave = false;
        canSpawnWeapon = false;
        if (controller != null)
        {
            controller.canControl = false;
            controller.leftDown = false;
            controller.rightDown = false;
        }

        if (aiPlayer != null) aiPlayer.Enabled = true;
        InvisibleWall?.GameObject.SetActive(false);
        DropItemController.instance(World)?.CollectAll();
        TweenCamera();

        while (!isMovedToNextWave || !CameraHasArrived()) yield return OneSecond;

        isTweenCamera = false;
        canSpawnWeapon = true;
        DestroyAllEnemy();
        if (controller != null) controller.canControl = true;
        if (aiPlayer != null) aiPlayer.Enabled = false;
        PlaceWallAtCamera();
        InvisibleWall?.GameObject.SetActive(true);
        aliveEnemy = new List<CharacterInformation>();
        sliderLevel?.SetRedSkull(currentWave + 1);
        SpawnEnemy();

        if (currentWave == 2)
        {
            canSpawnWeapon = false;
            swapWeaponUI?.Show();
        }
    }

    /// <summary>Starts the camera's move to the current wave's arena, unless one is under way.</summary>
    public void TweenCamera()
    {
        if (isTweenCamera) return;
        isTweenCamera = true;
        if (mainCamera == null) return;
        var target = new Vector3(CameraDepth, 0f, WaveZ(currentWave));
        CameraTween?.Play(mainCamera.Transform.LocalPosition, target, CameraTweenSeconds);
        var spring = CameraSpringJoint;
        if (spring != null) spring.ConnectedAnchor = target;
    }

    /// <summary>One physics step of the walk to the current wave's start marker.</summary>
    public void MoveToNextWave()
    {
        if (aiPlayer == null || !aiPlayer.Exists) return;
        var marker = CurrentWaveOfMap?.startPlayer;
        if (marker == null) return;
        if (aiPlayer.MoveToPosition(marker.Position) < ArrivedDistance) isMovedToNextWave = true;
    }

    private bool CameraHasArrived() =>
        mainCamera != null && MathF.Abs(mainCamera.Transform.Position.Z - WaveZ(currentWave)) <= CameraArrivedDistance;
}
