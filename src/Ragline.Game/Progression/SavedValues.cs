using Ragline.Engine.Storage;

namespace Ragline.Game.Progression;

/// <summary>
/// Typed access, with the saved defaults, to the keys whose rules live with the adverts, the daily reward,
/// the daily missions and the achievements. Every member goes to the settings store when used.
/// </summary>
public static class SavedValues
{
    public const float DefaultTimeShowAds = 45f;
    public const int DefaultRewardCount = 1;
    public const int DefaultLevelOfAchivement = 1;

    /// <summary>Minimum seconds between two interstitial adverts.</summary>
    public static float TimeShowAds
    {
        get => SaveStore.GetFloat(SaveKeys.TimeShowAds, DefaultTimeShowAds);
        set => SaveStore.SetFloat(SaveKeys.TimeShowAds, value);
    }

    /// <summary>False suppresses banner and interstitial adverts.</summary>
    public static bool CanShowAd
    {
        get => SaveEncoding.GetBool(SaveKeys.CanShowAd, true);
        set => SaveEncoding.SetBool(SaveKeys.CanShowAd, value);
    }

    /// <summary>Midnight of the day the daily-reward screen last rolled over.</summary>
    public static DateTime DailyClaim
    {
        get => SaveEncoding.GetDay(SaveKeys.DailyClaim);
        set => SaveEncoding.SetDay(SaveKeys.DailyClaim, value);
    }

    public static bool IsClaimToday
    {
        get => SaveEncoding.GetBool(SaveKeys.IsClaimToday, false);
        set => SaveEncoding.SetBool(SaveKeys.IsClaimToday, value);
    }

    /// <summary>Current day of the daily-reward row, 1-based.</summary>
    public static int RewardCount
    {
        get => SaveStore.GetInt(SaveKeys.RewardCount, DefaultRewardCount);
        set => SaveStore.SetInt(SaveKeys.RewardCount, value);
    }

    /// <summary>Midnight of the day the current daily missions were drawn.</summary>
    public static DateTime MissionDay
    {
        get => SaveEncoding.GetDay(SaveKeys.MissionDay);
        set => SaveEncoding.SetDay(SaveKeys.MissionDay, value);
    }

    public static bool IsCollectChest
    {
        get => SaveEncoding.GetBool(SaveKeys.IsCollectChest, false);
        set => SaveEncoding.SetBool(SaveKeys.IsCollectChest, value);
    }

    /// <summary>Mission type number of daily-mission slot <paramref name="slot"/> (0-based).</summary>
    public static int GetDailyMissionType(int slot) => SaveStore.GetInt(SaveKeys.DailyMissionType(slot), 0);

    public static void SetDailyMissionType(int slot, int type) => SaveStore.SetInt(SaveKeys.DailyMissionType(slot), type);

    public static float GetDailyMissionAmount(int slot) => SaveStore.GetFloat(SaveKeys.DailyMissionAmount(slot), 0f);

    public static void SetDailyMissionAmount(int slot, float amount) => SaveStore.SetFloat(SaveKeys.DailyMissionAmount(slot), amount);

    public static float GetDailyMissionProgress(int slot) => SaveStore.GetFloat(SaveKeys.DailyMissionProgress(slot), 0f);

    public static void SetDailyMissionProgress(int slot, float progress) =>
        SaveStore.SetFloat(SaveKeys.DailyMissionProgress(slot), progress);

    public static bool GetDailyMissionCollect(int slot) => SaveEncoding.GetBool(SaveKeys.DailyMissionCollect(slot), false);

    public static void SetDailyMissionCollect(int slot, bool collected) => SaveEncoding.SetBool(SaveKeys.DailyMissionCollect(slot), collected);

    /// <summary>Achievement type number of achievement slot <paramref name="slot"/> (0-based, 0 to 7).</summary>
    public static int GetAchivementType(int slot) => SaveStore.GetInt(SaveKeys.AchivementType(slot), 0);

    public static void SetAchivementType(int slot, int type) => SaveStore.SetInt(SaveKeys.AchivementType(slot), type);

    public static float GetAchivementProgress(int slot) => SaveStore.GetFloat(SaveKeys.AchivementProgress(slot), 0f);

    public static void SetAchivementProgress(int slot, float progress) => SaveStore.SetFloat(SaveKeys.AchivementProgress(slot), progress);

    public static bool GetAchivementCollect(int slot) => SaveEncoding.GetBool(SaveKeys.AchivementCollect(slot), false);

    public static void SetAchivementCollect(int slot, bool collected) => SaveEncoding.SetBool(SaveKeys.AchivementCollect(slot), collected);

    /// <summary>Current tier of achievement slot <paramref name="slot"/>, from 1.</summary>
    public static int GetLevelOfAchivement(int slot) => SaveStore.GetInt(SaveKeys.LevelOfAchivement(slot), DefaultLevelOfAchivement);

    public static void SetLevelOfAchivement(int slot, int level) => SaveStore.SetInt(SaveKeys.LevelOfAchivement(slot), level);
}
