/*
 * Pins the storage format by writing through the static accessors and reading the raw keys back.
 * The SavedDataTest constructor puts Store behind those accessors, so what they write lands there.
 * One table-driven test covers the accessors that use a single key, and the other two cover the
 * chest time, which is split over several keys, and equipment kinds outside the known ones.
 */
using Ragline.Game.Progression;

namespace Ragline.Tests.Progression;

/// <summary>The keys and value types are what earlier saves hold: a wrong letter or type loses a player's data.</summary>
public sealed class SaveKeyTests : SavedDataTest
{
    /// <summary>
    /// Selects the typed getter that reads a key back. Switches are Int, holding 0 or 1, and days
    /// are Text.
    /// </summary>
    private enum Kind { Int, Float, Text }

    [Fact]
    public void Every_accessor_writes_its_key_with_its_type()
    {
        // Each row gives a label for failure messages, the write, and the key, type and value it
        // must leave. Some keys differ from their property's name: the hat and coat slots are
        // stored under keys that begin with Get, and renaming those would orphan existing saves.
        var cases = new (string Name, Action Write, string Key, Kind Kind, object Stored)[]
        {
            ("Coin", () => DataPlayer.Coin = 1.5f, "Coin", Kind.Float, 1.5f),
            ("Diamond", () => DataPlayer.Diamond = 2f, "Diamond", Kind.Float, 2f),
            ("CurrentPlayingMap", () => DataPlayer.CurrentPlayingMap = 45, "CurrentPlayingMap", Kind.Int, 45),
            ("OrderInGroup", () => DataPlayer.OrderInGroup = 2, "OrderInGroup", Kind.Int, 2),
            ("weapon", () => DataPlayer.OrderOfEquipingWeapon = 6, "OrderOfEquipingWeapon", Kind.Int, 6),
            ("hat", () => DataPlayer.OrderOfEquipingHat = 3, "GetOrderOfEquipingHat", Kind.Int, 3),
            ("coat", () => DataPlayer.OrderOfEquipingCoat = 4, "GetOrderOfEquipingCoat", Kind.Int, 4),
            ("weapon amount", () => DataPlayer.SetWeaponAmount(12, 5), "WeaponAmount12", Kind.Int, 5),
            ("hat amount", () => DataPlayer.SetEquipmentAmount(Equiment_Type.hat, 7, 2), "HatAmount7", Kind.Int, 2),
            ("coat amount", () => DataPlayer.SetEquipmentAmount(Equiment_Type.coat, 40, 1), "CoatAmount40", Kind.Int, 1),
            ("sound", () => DataPlayer.Sound = false, "Sound", Kind.Int, 0),
            ("music", () => DataPlayer.Music = false, "Music", Kind.Int, 0),
            ("damage numbers", () => DataPlayer.ShowDamage = false, "ShowDamage", Kind.Int, 0),
            ("user coin", () => PersistenData.Coin = 500, "UserCoin", Kind.Int, 500),
            ("tutorial", () => PersistenData.TutorialCompleted = true, "TutorialCompleted", Kind.Int, 1),
            ("power-up", () => new PowerUp { type = PowerUpType.Immortal }.Amount = 2, "PowerUpImmortal", Kind.Int, 2),
            ("power-up heal", () => new PowerUp { type = PowerUpType.Heal }.Amount = 1, "PowerUpHeal", Kind.Int, 1),
            ("power-up freeze", () => new PowerUp { type = PowerUpType.Freeze }.Amount = 0, "PowerUpFreeze", Kind.Int, 0),
            ("ad gap", () => SavedValues.TimeShowAds = 30f, "TimeShowAds", Kind.Float, 30f),
            ("ads", () => SavedValues.CanShowAd = false, "CanShowAd", Kind.Int, 0),
            ("daily claim", () => SavedValues.DailyClaim = new DateTime(2024, 3, 5), "DailyClaim", Kind.Text, "5:3:2024"),
            ("claimed", () => SavedValues.IsClaimToday = true, "IsClaimToday", Kind.Int, 1),
            ("reward day", () => SavedValues.RewardCount = 4, "RewardCount", Kind.Int, 4),
            ("mission day", () => SavedValues.MissionDay = new DateTime(2025, 12, 31), "MissionDay", Kind.Text, "31:12:2025"),
            ("chest collected", () => SavedValues.IsCollectChest = true, "IsCollectChest", Kind.Int, 1),
            ("mission type", () => SavedValues.SetDailyMissionType(3, 9), "DailyMissionType3", Kind.Int, 9),
            ("mission amount", () => SavedValues.SetDailyMissionAmount(0, 20f), "DailyMissionAmount0", Kind.Float, 20f),
            ("mission progress", () => SavedValues.SetDailyMissionProgress(4, 2.5f), "DailyMissionProgress4", Kind.Float, 2.5f),
            ("mission collect", () => SavedValues.SetDailyMissionCollect(1, true), "DailyMissionCollect1", Kind.Int, 1),
            ("achievement type", () => SavedValues.SetAchivementType(7, 5), "AchivementType7", Kind.Int, 5),
            ("achievement progress", () => SavedValues.SetAchivementProgress(2, 100f), "AchivementProgress2", Kind.Float, 100f),
            ("achievement collect", () => SavedValues.SetAchivementCollect(0, true), "AchivementCollect0", Kind.Int, 1),
            ("achievement tier", () => SavedValues.SetLevelOfAchivement(6, 3), "LevelOfAchivementAchivementType6", Kind.Int, 3),
        };

        foreach (var (name, write, key, kind, stored) in cases)
        {
            // Without the wipe, keys from earlier rows would break the count of one below.
            Store.DeleteAll();
            write();
            // The count catches an accessor that writes a second key as well as the expected one.
            Assert.True(Store.Count == 1 && Store.HasKey(key), $"{name}: expected only key '{key}'");
            // The string arm leaves the three arms without a common type, so each value is boxed
            // as what it is. With only the int and float arms, the int would be converted to float
            // and the comparison below would fail. The defaults are values no row expects, so a
            // missing key or one of another type shows up as a mismatch.
            object actual = kind switch
            {
                Kind.Int => Store.GetInt(key, int.MinValue),
                Kind.Float => Store.GetFloat(key, float.NaN),
                _ => Store.GetString(key, "<not text>"),
            };
            // Equals on boxed values compares type as well as value, so an int 5 does not match
            // 5f. The expected values therefore need their f suffix where the key holds a float.
            Assert.True(stored.Equals(actual), $"{name}: '{key}' holds {actual}, expected {stored}");
        }
    }

    [Fact]
    public void A_chest_time_is_six_int_keys()
    {
        // The 999 milliseconds have no key of their own, so they are lost, and the count of six
        // proves it.
        DataPlayer.Chest2Time = new DateTime(2024, 3, 5, 13, 14, 15, 999, DateTimeKind.Local);
        string[] suffixes = ["Year", "Month", "Day", "Hour", "Minute", "Second"];
        int[] values = [2024, 3, 5, 13, 14, 15];
        Assert.Equal(6, Store.Count);
        // No expected part is -1, so a missing key cannot pass for a stored one.
        for (var i = 0; i < 6; i++) Assert.Equal(values[i], Store.GetInt("Chest2" + suffixes[i], -1));
    }

    [Fact]
    public void An_unknown_equipment_kind_reads_zero_and_writes_nothing()
    {
        // The weapon amount sits at the same index 3, so an unknown kind treated as a weapon would
        // read 5 here, or overwrite it with 9 below.
        Store.SetInt("WeaponAmount3", 5);
        Assert.Equal(0, DataPlayer.GetEquipmentAmount((Equiment_Type)3, 3));
        DataPlayer.SetEquipmentAmount((Equiment_Type)3, 3, 9);
        Assert.Equal(1, Store.Count);
        Assert.Equal(5, DataPlayer.GetEquipmentAmount(Equiment_Type.weapon, 3));
    }
}
