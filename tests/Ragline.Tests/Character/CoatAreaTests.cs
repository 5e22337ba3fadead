using Ragline.Game.Character;
using Ragline.Game.Content.Outfits;
using Ragline.Game.Progression;
using Ragline.Tests.Support;

namespace Ragline.Tests.Character;

/// <summary>A worn coat's area around its wearer: one stickman inside is dealt with per 0.2 s window.</summary>
public sealed class CoatAreaTests : GameTest
{
    private static (CharacterFixture Fixture, CoatSlot Slot, CharacterInformation[] Enemies) ThreeAround(Outfit coat)
    {
        var f = new CharacterFixture();
        var player = f.SpawnPlayer();
        OutfitDressing.Dress(player.GameObject).EquipCoat(coat);
        // Close enough for the area, on both sides and a little apart so they do not stand on each other.
        var enemies = new[] { f.SpawnEnemy(1.0f), f.SpawnEnemy(-1.0f), f.SpawnEnemy(1.45f) };
        return (f, player.GetComponentInChildren<CoatSlot>()!, enemies);
    }

    [Fact]
    public void A_burning_coat_sets_one_of_three_stickmen_inside_burning_every_fifth_of_a_second()
    {
        // A burn this long ticks only when it is (re)started within the second watched.
        var (f, slot, enemies) = ThreeAround(new Outfit { feature = Extra_Feature.BurnAround, totalBurn = 10f, timeBurn = 100f });
        Assert.Same(slot.equipingCoat, slot.info!.GetComponent<CharacterOutfit>()!.equipingCoat);
        var ignited = new List<int>();
        for (var frame = 0; frame < 60; frame++)
        {
            var before = enemies.Sum(e => e.Particles!.IgnitePlays);
            f.Frames(1);
            ignited.Add(enemies.Sum(e => e.Particles!.IgnitePlays) - before);
        }

        // 1 s holds five windows of 0.2 s (the first opens at once), each dealing with one body part.
        Assert.InRange(ignited.Sum(), 5, 6);
        Assert.All(ignited, n => Assert.InRange(n, 0, 1));
        Assert.All(enemies, e => Assert.Equal(0f, e.characterMovement!.slowMoveSpeed));
    }

    [Fact]
    public void A_slowing_coat_slows_a_stickman_inside_and_lets_it_go_when_the_area_goes()
    {
        var (f, slot, enemies) = ThreeAround(new Outfit { feature = Extra_Feature.DecreaseMoveSpeed, decreaseMovespeedValue = 30f });
        f.Frames(30);
        var slowed = enemies.Where(e => e.characterMovement!.slowMoveSpeed > 0f).ToList();
        Assert.NotEmpty(slowed);
        Assert.All(slowed, e => Assert.Equal(0.3f, e.characterMovement!.slowMoveSpeed, 5));
        Assert.All(enemies, e => Assert.Equal(0, e.Particles!.IgnitePlays));

        slot.Enabled = false;
        Assert.All(enemies, e => Assert.Equal(0f, e.characterMovement!.slowMoveSpeed));
    }

    [Fact]
    public void A_coat_without_an_area_feature_touches_nobody()
    {
        var (f, _, enemies) = ThreeAround(new Outfit { feature = Extra_Feature.BurnSkill, totalBurn = 10f, timeBurn = 1f, decreaseMovespeedValue = 30f });
        f.Frames(30);
        Assert.All(enemies, e => Assert.Equal((0, 0f), (e.Particles!.IgnitePlays, e.characterMovement!.slowMoveSpeed)));
    }
}
