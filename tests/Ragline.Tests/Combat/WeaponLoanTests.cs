/*
 * Plays the loan through the sword fixture, whose default is order 1 at level 1, by letting
 * seconds pass and reading the equipped pair.
 */
using Ragline.Tests.Support;
namespace Ragline.Tests.Combat;

/// <summary>A weapon picked up in the arena is a loan of 20 real seconds.</summary>
public class WeaponLoanTests : GameTest
{
    [Fact]
    public void A_second_pickup_restarts_the_twenty_seconds_then_the_default_returns()
    {
        var s = new SwordFixture();
        s.Controller.EquipWeapon(1, 2, isPickup: true);
        Assert.Equal(2, s.Sword.levelWeapon);
        s.F.Seconds(15f);

        s.Controller.EquipWeapon(1, 3, isPickup: true);
        // This is 34 seconds after the first pickup but 19 after the second, so level 3 survives
        // only if the countdown restarted; 1.5 seconds more makes 20.5.
        s.F.Seconds(19f);
        Assert.Equal((1, 3), s.Controller.Equipped);

        s.F.Seconds(1.5f);
        Assert.Equal((1, 1), s.Controller.Equipped);
        Assert.Equal(1, s.Sword.levelWeapon);
        Assert.NotNull(s.Sword.weapon);
    }

    [Fact]
    public void Picking_up_the_default_pair_starts_no_countdown()
    {
        var s = new SwordFixture();
        s.Controller.EquipWeapon(1, 1, isPickup: true);
        Assert.Null(s.Controller.corouBackToDefault);
    }

    [Fact]
    public void The_countdown_runs_on_real_time()
    {
        var s = new SwordFixture();
        s.Controller.EquipWeapon(1, 2, isPickup: true);
        // Scaled time now stands still, so only an unscaled timer can expire.
        s.F.World.Time.TimeScale = 0f;
        s.F.Seconds(20.5f);
        Assert.Equal((1, 1), s.Controller.Equipped);
    }
}
