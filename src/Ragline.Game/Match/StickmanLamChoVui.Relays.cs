using System.Numerics;
using Ragline.Game.Character;
using Ragline.Game.Progression;

namespace Ragline.Game.Match;

// Battle happenings passed on to the daily missions, achievements and in-battle missions.
public partial class StickmanLamChoVui
{
    /// <summary>Drops are worth the hit's damage divided by this.</summary>
    private const float DropValueDivisor = 1.5f;

    /// <summary>A skill started by <paramref name="caller"/>.</summary>
    public void OnUseSkill(CharacterInformation? caller)
    {
        if (caller == null || caller != player) return;
        dailyMissionController?.AddMissionCache(MissionType.UseSkill, 1f);
        achivementController?.AddMissionCache(AchivementType.UseSkill, 1f);
        ingameMissionController?.AddMissionProgress(InGameMissionType.UseSkill, 1f);
    }

    /// <summary>Damage event of every enemy; <paramref name="value"/> is the hit before the victim's reductions.</summary>
    public void OnEnemyTakeDamage(CharacterInformation? attacker, float value, bool isHeadShot)
    {
        if (attacker == null || attacker != player) return;
        achivementController?.AddMissionCache(AchivementType.DealDamage, value);
        ingameMissionController?.AddMissionProgress(InGameMissionType.DealDamage, value);
    }

    /// <summary>Every hit the player lands on an enemy bursts 1 to 3 coins (diamonds from a boss) out of it.</summary>
    public void OnStickmanDealDamageGetposition(CharacterInformation? attacker, float value, bool isBoss, Vector3 worldPosition)
    {
        if (attacker == null || attacker != player) return;
        var drops = DropItemController.instance(World);
        if (drops == null) return;
        drops.SpawnItem(isBoss ? 1 : 0, Random.Range(1, 3), value / DropValueDivisor, worldPosition);
    }

    public void OnOpenChest()
    {
        dailyMissionController?.AddMissionProgress(MissionType.OpenChest, 1f);
        achivementController?.AddMissionProgress(AchivementType.OpenChest1, 1f);
    }

    public void OnUpgradeEquipment()
    {
        dailyMissionController?.AddMissionProgress(MissionType.Upgrade, 1f);
        achivementController?.AddMissionProgress(AchivementType.Upgrade, 1f);
    }

    public void OnCompletedDailyMission() => achivementController?.AddMissionProgress(AchivementType.CompleteDaily, 1f);

    public void OnEarnCoin(float value) => achivementController?.AddMissionProgress(AchivementType.EarnCoin, value);

    public void OnPlayerMove(float distance) => ingameMissionController?.AddMissionProgress(InGameMissionType.Move, distance * 0.2f);

    /// <summary>The play-time mission counts down: its goal is stored negative.</summary>
    public void OnCountTimePlay(float time) => ingameMissionController?.AddMissionProgress(InGameMissionType.TimePlay, -time);

    public void OnCheckPlayerHeal(float percent) => ingameMissionController?.SetMissionProgress(InGameMissionType.VictoryHeal, percent);
}
