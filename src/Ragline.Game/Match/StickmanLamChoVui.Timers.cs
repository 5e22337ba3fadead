using System.Collections;
using System.Numerics;
using Ragline.Engine.Timing;
using Ragline.Game.Progression;

namespace Ragline.Game.Match;

// The play-time and online-time routines.
public partial class StickmanLamChoVui
{
    /// <summary>Seconds of play between two free weapon drops.</summary>
    public const int WeaponDropInterval = 10;

    /// <summary>How far (units along z) from the camera's centre a free weapon may drop.</summary>
    public const int WeaponDropSpread = 14;

    private static readonly WaitForSecondsRealtime OneRealSecond = new(1f);

    /// <summary>Once per second of scaled time: play time, distance moved and health of the player.</summary>
    public IEnumerator IeCountCountTimePlay()
    {
        realTimePlay = 0;
        currentPlayerPos = oldPlayerPos = Vector3.Zero;
        while (true)
        {
            yield return OneSecond;
            if (player == null || !player.Exists) continue;
            realTimePlay += 1;
            currentPlayerPos = player.MainPosition;
            diffPlayerPos = currentPlayerPos - oldPlayerPos;
            OnPlayerMove(diffPlayerPos.Length());
            OnCountTimePlay(1f);
            var health = player.characterHealth;
            OnCheckPlayerHeal(health.maxHealth > 0f ? health.currentHealth * 100f / health.maxHealth : 0f);
            oldPlayerPos = currentPlayerPos;
            if (canSpawnWeapon && realTimePlay % WeaponDropInterval == 0 && mainCamera != null)
            {
                var z = mainCamera.Transform.Position.Z + Random.Range(-WeaponDropSpread, WeaponDropSpread);
                spawnWeaponController?.SpawnWeapon(currentMapOrder, z);
            }
        }
    }

    /// <summary>Once per second of real time for the life of the manager: online missions and badges.</summary>
    public IEnumerator IeCountCountTimeOnline()
    {
        while (true)
        {
            yield return OneRealSecond;
            dailyMissionController?.AddOnlineSeconds(1f);
            achivementController?.AddOnlineSeconds(1f);
            // Out of a battle nothing runs hot, so online time is saved as it comes and the badges see it at once.
            if (player == null)
            {
                dailyMissionController?.FlushOnline();
                achivementController?.FlushOnline();
            }

            dailyMissionController?.CheckMissions();
            achivementController?.CheckMissions();
            dailyRewardUI?.CheckPushNotification();
        }
    }
}
