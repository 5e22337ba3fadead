using Ragline.Game.Character;
using Ragline.Game.Progression;
using Ragline.Tests.Support;

namespace Ragline.Tests.Character;

/// <summary>The power gauge's changes, what it reports, and its size from the hat and coat worn.</summary>
public class PowerGaugeTests : GameTest
{
    [Theory]
    // Capped at the size: 195 + 10 stops at 200.
    [InlineData(195, 10, 200)]
    // No floor: a skill started on its truncated cost may take the gauge below zero.
    [InlineData(49, -50, -1)]
    [InlineData(0, 0, 0)]
    public void A_change_is_capped_at_the_size_has_no_floor_and_reports_old_new_and_size(int start, int change, int after)
    {
        var f = new CharacterFixture();
        var pow = f.SpawnPlayer().pow!;
        pow.OnPowChange(start);
        var reports = new List<(int, int, int)>();
        pow.OnPowChangeValue += (o, n, m) => reports.Add((o, n, m));

        pow.OnPowChange(change);

        Assert.Equal([(start, after, 200)], reports);
        Assert.Equal(after, pow.currentPow);
        Assert.Equal(after, pow.oldPow);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 200)]
    // The whole number nearest (20 + 200) × 1.1 = 242.
    [InlineData(20f, 0f, 0f, 10f, 242)]
    // (1 + 200) × 1.5 = 301.5 and (3 + 200) × 1.5 = 304.5: halves go to the even neighbour.
    [InlineData(1f, 0f, 0f, 50f, 302)]
    [InlineData(3f, 0f, 0f, 50f, 304)]
    // Flat and percent bonuses of both pieces add up before the size is taken.
    [InlineData(10f, 5f, 10f, 5f, 242)]
    public void The_hat_and_coat_worn_size_the_gauge(float hatPow, float hatPercent, float coatPow, float coatPercent, int size)
    {
        var f = new CharacterFixture();
        var player = f.SpawnPlayer();
        var outfit = player.GameObject.AddComponent<CharacterOutfit>();

        outfit.EquipHat(new Outfit { increasePow = hatPow, increasePowPercent = hatPercent });
        outfit.EquipCoat(new Outfit { increasePow = coatPow, increasePowPercent = coatPercent });

        Assert.Equal(size, player.pow!.maxPow);
    }

    [Fact]
    public void No_outfit_keeps_the_size_and_the_content_and_a_larger_gauge_fills_further()
    {
        var f = new CharacterFixture();
        var pow = f.SpawnPlayer().pow!;
        pow.OnPowChange(150);

        pow.ApplyHat(null);
        Assert.Equal((200, 150), (pow.maxPow, pow.currentPow));

        pow.ApplyCoat(new Outfit { increasePow = 40f });
        pow.OnPowChange(500);
        Assert.Equal((240, 240), (pow.maxPow, pow.currentPow));
    }
}
