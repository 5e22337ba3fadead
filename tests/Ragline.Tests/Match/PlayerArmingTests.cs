/*
 * Equips weapons, hats and coats, loads a level, and reads back what the spawned player holds and
 * wears. The equipment is chosen before the load because these tests look at the player that the
 * load brings in. Weapons are compared as a pair of kind and level, and clothing as a pair for the
 * hat and one for the coat.
 */
using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Progression;
using Ragline.Tests.Support;

namespace Ragline.Tests.Match;

/// <summary>The spawned player carries what the inventory has equipped.</summary>
public sealed class PlayerArmingTests : GameTest
{
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void The_player_fights_with_the_equipped_weapon_at_its_level(int position, int level)
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        // Positions 2, 3 and 4 are the same kind 1 at levels 1, 2 and 3, so a step in position
        // here changes the level and not the kind.
        DataPlayer.OrderOfEquipingWeapon = position;
        f.LoadLevel(1);
        f.WaitForPlayer();

        var selector = f.Player.characterWeaponController!;
        Assert.Equal((1, level), selector.Equipped);
        Assert.Equal((1, level), (selector.defaultWeapon, selector.defaultLevelWeapon));
        Assert.Equal(level, selector.currentCharWeapon!.levelWeapon);
    }

    [Theory]
    [InlineData("Spear", typeof(CharacterWeapon_Spear))]
    [InlineData("Katana", typeof(CharacterWeapon_Katana))]
    public void An_equipped_spear_or_katana_is_fought_with_at_its_level(string kind, Type user)
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        var order = Ragline.Game.Content.Weapons.WeaponKinds.All.Single(k => k.Name == kind).Order;
        f.Battle.dataInventory!.EquipingWeapon = f.Battle.dataInventory.weapons.First(w => w.order == order && w.level == 3);
        f.LoadLevel(1);
        f.WaitForPlayer();

        var selector = f.Player.characterWeaponController!;
        Assert.Equal((order, 3), selector.Equipped);
        // IsType accepts the exact class alone, so a fallback to another weapon's move set fails
        // even when the kind and level are right.
        Assert.IsType(user, selector.currentCharWeapon);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(2, 2)]
    [InlineData(9, 9)]
    [InlineData(8, 8)]
    public void A_developers_weapon_replaces_the_equipped_kind_and_keeps_its_level(int developerWeapon, int fought)
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        // Position 3 is kind 1 at level 2. With developer weapon 4 the player must hold (4, 2):
        // the kind is replaced, the 2 comes from the equipped weapon.
        DataPlayer.OrderOfEquipingWeapon = 3;
        f.Battle.developerWeapon = developerWeapon;
        f.LoadLevel(1);
        f.WaitForPlayer();

        Assert.Equal((fought, 2), f.Player.characterWeaponController!.Equipped);
    }

    [Fact]
    public void Every_player_kind_has_its_move_set_so_none_is_fought_with_as_the_sword()
    {
        Assert.All(WeaponKinds.All.Where(k => k.IsPlayerKind), k => Assert.True(k.IsPlayable, $"{k.Name} has no move set"));
        // Assert.All passes on an empty sequence, so the count guards against kinds silently
        // dropping out of the filter above.
        Assert.Equal(WeaponKinds.PlayerKindCount, WeaponKinds.All.Count(k => k.IsPlayerKind && k.IsPlayable));
    }

    [Fact]
    public void The_equipped_hat_and_coat_are_shown_and_worn_and_none_means_bare()
    {
        using var f = new BattleFixture(BattleFixture.Table(2, 1));
        var inventory = f.Battle.dataInventory!;
        f.LoadLevel(1);
        f.WaitForPlayer();
        var outfit = f.Player.GetComponent<CharacterOutfit>()!;
        Assert.Equal(((0, 0), (0, 0)), (outfit.DisplayedHat, outfit.DisplayedCoat));
        Assert.Null(outfit.equipingHat);

        inventory.EquipingHat = inventory.hats[9];
        inventory.EquipingCoat = inventory.coats[14];
        f.LoadLevel(2);
        f.WaitForPlayer();
        // The reload brings a new player, so the outfit is fetched again; the earlier reference
        // belongs to the player of level 1.
        outfit = f.Player.GetComponent<CharacterOutfit>()!;
        Assert.Equal(((3, 1), (4, 2)), (outfit.DisplayedHat, outfit.DisplayedCoat));
        // The outfit must refer to the inventory's own parameter object, not to one with equal
        // values.
        Assert.Same(inventory.hats[9].parameter, outfit.equipingHat);
        Assert.Same(inventory.coats[14].parameter, outfit.equipingCoat);
    }
}
