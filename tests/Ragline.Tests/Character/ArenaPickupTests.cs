/*
 * Places pickups in a small physics arena with one player and checks who takes them, what they
 * give and when they disappear. Arena prepares the fixture and the player, and Place drops an item
 * at a chosen spot. Some tests let physics bring about the touch by running frames; others call
 * TakeItem or TakerOf directly, to check the result without depending on a collision.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content;
using Ragline.Game.Content.Pickups;
using Ragline.Tests.Support;

namespace Ragline.Tests.Character;

/// <summary>Arena pickups: taken by touch, what each gives, the text it shows, and how long it and its effect last.</summary>
public class ArenaPickupTests : GameTest
{
    /// <summary>
    /// Items lie along z at x 0. The default height is half the item's size, so it rests on ground
    /// at height 0; tests that want an immediate touch put it at the player's z, at height 1.
    /// </summary>
    private static Item Place(CharacterFixture f, Item_Type type, float z, float y = ItemTemplates.Size / 2f) =>
        f.World.Instantiate(ItemTemplates.For(type), new Vector3(0f, y, z), Quaternion.Identity).GetComponent<Item>()!;

    private static (CharacterFixture F, CharacterInformation Player) Arena()
    {
        var f = new CharacterFixture();
        LayerMatrix.Apply(f.Physics);
        var player = f.SpawnPlayer();
        // The grenade count lives in Skill, so the player must have one before a grenade pickup is
        // taken; an existing one is kept.
        if (player.GetComponent<Skill>() == null) player.GameObject.AddComponent<Skill>();
        f.Settle();
        return (f, player);
    }

    [Theory]
    [InlineData(Item_Type.Grenade, "+3 Grenade")]
    [InlineData(Item_Type.Imortal, "5s Imortal")]
    [InlineData(Item_Type.Health, "+0 Health")]
    public void Walking_into_a_pickup_takes_it_shows_its_text_and_removes_it_a_second_later(Item_Type type, string text)
    {
        var (f, player) = Arena();
        var item = Place(f, type, player.MainPosition.Z, 1f);

        f.Frames(3);

        Assert.True(item.IsTaken);
        Assert.Same(player, item.Taker);
        Assert.Equal(text, item.textMesh!.Text);
        Assert.True(item.textMesh.Visible);
        Assert.False(item.image!.ActiveSelf);
        Assert.False(item.particale!.ActiveSelf);
        // Checks just before and just after the text's time runs out. The item must outlive its
        // taking, because it carries the text itself.
        f.Seconds(Item.TextSeconds - 0.1f);
        Assert.True(item.Exists);
        f.Seconds(0.2f);
        Assert.False(item.Exists);
    }

    [Fact]
    public void A_grenade_pickup_adds_three_grenades_once()
    {
        var (f, player) = Arena();
        var thrower = player.GetComponent<Skill>()!;
        var item = Place(f, Item_Type.Grenade, player.MainPosition.Z, 1f);

        f.Seconds(0.5f);
        // Half a second in, the item still exists to show its text, so a second taking is possible
        // and must add nothing.
        item.TakeItem(player);

        Assert.Equal(Skill.StartGrenades + 3f, thrower.currentGrenade);
    }

    [Fact]
    public void Immortality_from_a_pickup_wears_off_after_five_seconds()
    {
        var (f, player) = Arena();
        Place(f, Item_Type.Imortal, player.MainPosition.Z, 1f);

        f.Frames(3);
        Assert.False(player.characterHealth.CanTakeDamage);
        // The few frames already run count towards the five seconds, so the checks keep a margin
        // on both sides: still immune at about 4.8 s, vulnerable again at about 5.1 s.
        f.Seconds(Item.ImmortalSeconds - 0.2f);
        Assert.False(player.characterHealth.CanTakeDamage);
        f.Seconds(0.3f);
        Assert.True(player.characterHealth.CanTakeDamage);
    }

    [Theory]
    // Full health: nothing to restore, and the text says so.
    [InlineData(100f, 100f, 0f)]
    // Near full: only the missing 10 come back, not the pickup's 40.
    [InlineData(90f, 100f, 10f)]
    [InlineData(99.4f, 100f, 0.6f)]
    [InlineData(30f, 100f, 40f)]
    public void The_health_pickup_says_what_it_restored(float current, float max, float restored)
    {
        var (f, player) = Arena();
        var health = player.characterHealth;
        health.SetMaxHealth(max);
        // Set after the maximum, so the starting value is the one given by the case.
        health.currentHealth = current;
        var item = Place(f, Item_Type.Health, 8f);

        item.TakeItem(player);

        Assert.Equal(current + restored, health.currentHealth, 3);
        Assert.Equal(Item.HealthText(restored), item.textMesh!.Text);
        // Restored health is a fraction but the text shows a whole number: 99.4 of 100 gains 0.6
        // and reads +1. ToEven would send an exact half to the even neighbour.
        Assert.Equal($"+{(int)MathF.Round(restored, MidpointRounding.ToEven)} Health", item.textMesh.Text);
    }

    [Fact]
    public void A_held_weapon_takes_for_its_holder_and_a_loose_one_or_the_ground_for_nobody()
    {
        var (f, player) = Arena();
        var held = new GameObject(f.World, "Held") { Tag = GameTags.Weapon };
        held.AddComponent<Weapon_Sword>().owner = player;
        var loose = new GameObject(f.World, "Loose") { Tag = GameTags.Weapon };
        loose.AddComponent<Weapon_Sword>();

        Assert.Same(player, Item.TakerOf(held));
        Assert.Null(Item.TakerOf(loose));
        Assert.Null(Item.TakerOf(f.Ground));
        // A body part leads to its character, so touching the item with any one part tested this
        // way counts for the whole player.
        Assert.Same(player, Item.TakerOf(player.Parts[0].GameObject));
    }

    [Fact]
    public void A_pickup_lying_on_the_ground_stays_until_someone_comes()
    {
        var (f, _) = Arena();
        var item = Place(f, Item_Type.Health, 10f);

        f.Seconds(3f);

        Assert.False(item.IsTaken);
        Assert.True(item.image!.ActiveSelf);
        // After three seconds of physics the item must neither have sunk into the ground nor
        // bounced or rolled away; 0.1 allows for settling.
        Assert.InRange(item.Transform.Position.Y, ItemTemplates.Size / 2f - 0.1f, ItemTemplates.Size / 2f + 0.1f);
        Assert.InRange(item.Transform.Position.Z, 9.9f, 10.1f);
    }
}
