using Ragline.Game.Character;
using Ragline.Tests.Support;

namespace Ragline.Tests.Match;

/// <summary>The equipped hat and coat are shown on the player in battle and their bonuses reach health, gauge and weapon.</summary>
public sealed class WornOutfitTests : GameTest
{
    [Theory]
    // Straw Hat Lv2 (+70 health) and Leather Vest Lv3 (+20 % health): (base + 70) × 1.2.
    [InlineData(2, 3, 70f, 20f, 200, 0f, 0f, 0f)]
    // Wizard Hat Lv1 (+14 % skill damage, +10 % gauge) and Ember Mantle Lv1: a gauge of 200 × 1.1 = 220.
    [InlineData(13, 17, 0f, 0f, 220, 0f, 14f, 0f)]
    // Crown Lv3 (+20 % all damage, 8 % life steal) and Guardian Plate Lv3 (no health or gauge bonus).
    [InlineData(23, 23, 0f, 0f, 200, 20f, 0f, 8f)]
    public void The_equipped_outfit_is_shown_and_its_bonuses_reach_health_gauge_and_the_weapon(
        int hatIndex, int coatIndex, float healthFlat, float healthPercent, int gauge, float allDamagePercent, float magicPercent, float lifeSteal)
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        var inventory = f.Battle.dataInventory!;
        var hat = inventory.hats[hatIndex];
        var coat = inventory.coats[coatIndex];
        inventory.EquipingHat = hat;
        inventory.EquipingCoat = coat;
        f.LoadLevel(1);
        f.WaitForPlayer();

        var player = f.Player;
        var outfit = player.GetComponent<CharacterOutfit>()!;
        Assert.Equal(((hat.order, hat.level), (coat.order, coat.level)), (outfit.DisplayedHat, outfit.DisplayedCoat));
        Assert.True(outfit.HatPieces(hat.order)[hat.level - 1].ActiveSelf);

        var health = player.characterHealth;
        var expected = (health.baseMaxHealth + healthFlat) * (1f + healthPercent / 100f);
        Assert.Equal(expected, health.maxHealth, 3);
        Assert.Equal(health.maxHealth, health.currentHealth, 3);
        Assert.Equal(gauge, player.pow!.maxPow);
        var weapon = player.characterWeaponController!.currentCharWeapon!;
        Assert.Equal((allDamagePercent, magicPercent, lifeSteal), (weapon.increaseAllDamagePercent, weapon.increaseMagicDamagePercent, weapon.lifeStealPhysicDamage));
        // The weapon in hand was made before the coat went on, and still learns of it (skills that burn).
        Assert.Same(coat.parameter, weapon.equipingWeapon!.equipingCoat);
        Assert.Same(coat.parameter, player.GetComponentInChildren<CoatSlot>()!.equipingCoat);
    }

    [Fact]
    public void A_developers_outfit_replaces_the_equipped_one_and_order_zero_keeps_it()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        var inventory = f.Battle.dataInventory!;
        inventory.EquipingHat = inventory.hats[2];
        inventory.EquipingCoat = inventory.coats[2];
        Ragline.Game.Match.DeveloperOutfit.Use(f.World, (5, 2), (0, 0));
        f.LoadLevel(1);
        f.WaitForPlayer();

        var outfit = f.Player.GetComponent<CharacterOutfit>()!;
        Assert.Equal(((5, 2), (1, 2)), (outfit.DisplayedHat, outfit.DisplayedCoat));
        Assert.Same(inventory.hats[4 * 4 + 2].parameter, outfit.equipingHat);
        Assert.Same(inventory.coats[2].parameter, outfit.equipingCoat);
    }
}
