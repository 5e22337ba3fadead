/*
 * Checks what the saved-data classes return when the store holds no keys, and which of their
 * members write to it. The first test reads only members that leave the store untouched and proves
 * it by counting keys at the end. The second covers the one weapon read that does write, then the
 * separate call that grants ownership.
 */
using Ragline.Engine.Storage;
using Ragline.Game.Progression;

namespace Ragline.Tests.Progression;

public sealed class EmptyStoreTests : SavedDataTest
{
    [Fact]
    public void A_fresh_install_reads_every_default()
    {
        // The static classes take no store argument, so the key counts below mean something only
        // if the current store is this test's own.
        Assert.Same(Store, SaveStore.Current);

        Assert.Equal(0f, DataPlayer.Coin);
        Assert.Equal(0f, DataPlayer.Diamond);
        Assert.Equal(1, DataPlayer.CurrentPlayingMap);
        Assert.Equal(1, DataPlayer.OrderInGroup);
        Assert.Equal(0, DataPlayer.OrderOfEquipingHat);
        Assert.Equal(0, DataPlayer.OrderOfEquipingCoat);
        Assert.Equal(0, DataPlayer.GetWeaponAmount(1));
        Assert.Equal(0, DataPlayer.GetHatAmount(1));
        Assert.Equal(0, DataPlayer.GetCoatAmount(1));
        Assert.True(DataPlayer.Sound);
        Assert.True(DataPlayer.Music);
        Assert.True(DataPlayer.ShowDamage);
        Assert.Equal(SaveEncoding.DefaultDate, DataPlayer.Chest1Time);
        Assert.Equal(SaveEncoding.DefaultDate, DataPlayer.Chest2Time);

        Assert.False(PersistenData.TutorialCompleted);
        Assert.Equal(0, PersistenData.Coin);
        Assert.True(PersistenData.Sound);
        Assert.True(PersistenData.Music);

        // Power-ups start with three of each type, unlike equipment counts, which start at zero.
        foreach (var type in Enum.GetValues<PowerUpType>()) Assert.Equal(3, new PowerUp { type = type }.Amount);

        Assert.Equal(45f, SavedValues.TimeShowAds);
        Assert.True(SavedValues.CanShowAd);
        Assert.Equal(SaveEncoding.DefaultDate, SavedValues.DailyClaim);
        Assert.False(SavedValues.IsClaimToday);
        Assert.Equal(1, SavedValues.RewardCount);
        Assert.Equal(SaveEncoding.DefaultDate, SavedValues.MissionDay);
        Assert.False(SavedValues.IsCollectChest);
        Assert.Equal(0, SavedValues.GetDailyMissionType(0));
        Assert.Equal(0f, SavedValues.GetDailyMissionAmount(4));
        Assert.Equal(0f, SavedValues.GetDailyMissionProgress(4));
        Assert.False(SavedValues.GetDailyMissionCollect(4));
        Assert.Equal(0, SavedValues.GetAchivementType(7));
        Assert.Equal(0f, SavedValues.GetAchivementProgress(7));
        Assert.False(SavedValues.GetAchivementCollect(7));
        // The achievement level counts from 1, while its type and progress start at 0.
        Assert.Equal(1, SavedValues.GetLevelOfAchivement(7));

        // Reads write nothing, so far.
        Assert.Equal(0, Store.Count);
    }

    [Fact]
    public void The_first_weapon_read_and_the_battle_manager_grant_equip_and_own_the_starter_weapon()
    {
        // With nothing saved, this getter stores position 2 as well as returning it, which is why
        // the test above leaves it out of its reads.
        Assert.Equal(2, DataPlayer.OrderOfEquipingWeapon);
        Assert.Equal(2, Store.GetInt("OrderOfEquipingWeapon"));
        // One key means the read equipped the weapon without granting a copy of it.
        Assert.Equal(1, Store.Count);

        // Ownership comes from this call, which raises the missing count of weapon 2 to 1.
        DataPlayer.EnsureStarterWeapon();
        Assert.Equal(1, Store.GetInt("WeaponAmount2"));
        Assert.Equal(1, DataPlayer.GetEquipmentAmount(Equiment_Type.weapon, DataPlayer.OrderOfEquipingWeapon));

        // A player who owns more keeps them.
        DataPlayer.SetWeaponAmount(2, 4);
        // The grant applies only to a player without a copy, so a count of 4 is not reset to 1.
        DataPlayer.EnsureStarterWeapon();
        Assert.Equal(4, DataPlayer.GetWeaponAmount(2));
    }
}
