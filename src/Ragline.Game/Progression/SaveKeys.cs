using System.Globalization;

namespace Ragline.Game.Progression;

/// <summary>
/// Every key the game keeps in the settings store. A keyed family is its prefix followed directly by the
/// decimal index (no leading zeros, no separator). Each key is always read and written with one type.
/// </summary>
public static class SaveKeys
{
    // float
    public const string Coin = "Coin";
    public const string Diamond = "Diamond";

    // int
    public const string CurrentPlayingMap = "CurrentPlayingMap";
    public const string OrderInGroup = "OrderInGroup";
    public const string OrderOfEquipingWeapon = "OrderOfEquipingWeapon";
    public const string OrderOfEquipingHat = "GetOrderOfEquipingHat";
    public const string OrderOfEquipingCoat = "GetOrderOfEquipingCoat";

    // int families, indexed by equipment order number
    public const string WeaponAmountPrefix = "WeaponAmount";
    public const string HatAmountPrefix = "HatAmount";
    public const string CoatAmountPrefix = "CoatAmount";

    // six int keys each: prefix + Year, Month, Day, Hour, Minute, Second
    public const string Chest1 = "Chest1";
    public const string Chest2 = "Chest2";

    // int switches, 1 = on
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string ShowDamage = "ShowDamage";

    // int
    public const string UserCoin = "UserCoin";
    public const string TutorialCompleted = "TutorialCompleted";

    // int, prefix + PowerUpType member name
    public const string PowerUpPrefix = "PowerUp";

    // float and int of the adverts
    public const string TimeShowAds = "TimeShowAds";
    public const string CanShowAd = "CanShowAd";

    // int switch of the desktop window, 1 = borderless fullscreen
    public const string Fullscreen = "Fullscreen";

    // daily reward: day string, int, int
    public const string DailyClaim = "DailyClaim";
    public const string IsClaimToday = "IsClaimToday";
    public const string RewardCount = "RewardCount";

    // daily missions: day string, int; then families by 0-based slot (int, float, float, int)
    public const string MissionDay = "MissionDay";
    public const string IsCollectChest = "IsCollectChest";
    public const string DailyMissionTypePrefix = "DailyMissionType";
    public const string DailyMissionAmountPrefix = "DailyMissionAmount";
    public const string DailyMissionProgressPrefix = "DailyMissionProgress";
    public const string DailyMissionCollectPrefix = "DailyMissionCollect";

    // achievements: families by 0-based slot (int, float, int); the tier key appends the slot's whole type key
    public const string AchivementTypePrefix = "AchivementType";
    public const string AchivementProgressPrefix = "AchivementProgress";
    public const string AchivementCollectPrefix = "AchivementCollect";
    public const string LevelOfAchivementPrefix = "LevelOfAchivement";

    public static readonly string[] TimestampSuffixes = ["Year", "Month", "Day", "Hour", "Minute", "Second"];

    public static string WeaponAmount(int orderNumber) => Indexed(WeaponAmountPrefix, orderNumber);

    public static string HatAmount(int orderNumber) => Indexed(HatAmountPrefix, orderNumber);

    public static string CoatAmount(int orderNumber) => Indexed(CoatAmountPrefix, orderNumber);

    public static string PowerUp(PowerUpType type) => PowerUpPrefix + type;

    public static string DailyMissionType(int slot) => Indexed(DailyMissionTypePrefix, slot);

    public static string DailyMissionAmount(int slot) => Indexed(DailyMissionAmountPrefix, slot);

    public static string DailyMissionProgress(int slot) => Indexed(DailyMissionProgressPrefix, slot);

    public static string DailyMissionCollect(int slot) => Indexed(DailyMissionCollectPrefix, slot);

    public static string AchivementType(int slot) => Indexed(AchivementTypePrefix, slot);

    public static string AchivementProgress(int slot) => Indexed(AchivementProgressPrefix, slot);

    public static string AchivementCollect(int slot) => Indexed(AchivementCollectPrefix, slot);

    /// <summary>"LevelOfAchivement" followed by the slot's type key, e.g. "LevelOfAchivementAchivementType3".</summary>
    public static string LevelOfAchivement(int slot) => LevelOfAchivementPrefix + AchivementType(slot);

    private static string Indexed(string prefix, int index) => prefix + index.ToString(CultureInfo.InvariantCulture);
}
