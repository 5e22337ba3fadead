/*
 * Checks what happens when body parts meet a kill edge or a loose weapon, and that the body keeps
 * to the plane x = 0. Each test builds its own CharacterFixture, places the bodies, runs the
 * physics for a set time and reads the outcome from the stickman, the weapon or a StickmanEvents
 * recorder. The contact tests rely on real falls, so start heights and waiting times must leave
 * room for the drop. The last test strikes through CharacterFixture.Hit instead and has to settle
 * first, or spawn protection would swallow its blows.
 */
using System.Numerics;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content.Stickmen;
using Ragline.Tests.Support;

namespace Ragline.Tests.Character;

/// <summary>Body parts touching the kill edge and loose weapons, and the template held in the play plane.</summary>
public class ContactTests : GameTest
{
    [Theory]
    [InlineData("Bottom", -90f)]
    [InlineData("Left", 180f)]
    [InlineData("Right", 0f)]
    [InlineData("Top", 90f)]
    public void Falling_onto_the_kill_edge_kills_and_bursts_by_the_edge_name(string edge, float angle)
    {
        var f = new CharacterFixture();
        // The box spans y 1.5 to 2.5 and z 25 to 35, so a stickman released at y = 5 lands on it
        // and never reaches the ground.
        f.AddKillEdge(new Vector3(0f, 2f, 30f), new Vector3(4f, 1f, 10f), edge);
        var enemy = f.Spawn(Stickman.Enemy(Stickman.DefaultEnemyColor), 30f, y: 5f);
        var events = new StickmanEvents(enemy);

        f.Seconds(2f);

        var death = Assert.Single(events.Deaths);
        Assert.Null(death.Attacker);
        Assert.Equal(1000f, events.Hits[0].Damage);
        // Several parts may strike the edge, so the burst count has only a lower bound, while the
        // death must be raised once.
        Assert.True(enemy.Particles!.FalloutPlays >= 1);
        Assert.Equal(new Vector3(angle, 0f, 0f), enemy.Particles.LastFalloutEuler);
    }

    [Fact]
    public void An_immortal_stickman_survives_the_kill_edge_and_an_unnamed_edge_plays_no_burst()
    {
        var f = new CharacterFixture();
        f.AddKillEdge(new Vector3(0f, 2f, 30f), new Vector3(4f, 1f, 10f), "Pit");
        var enemy = f.Spawn(Stickman.Enemy(Stickman.DefaultEnemyColor), 30f, y: 5f);
        enemy.characterHealth.CanTakeDamage = false;

        f.Seconds(2f);

        Assert.True(enemy.isAlive);
        Assert.Equal(0, enemy.Particles!.FalloutPlays);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_loose_weapon_landing_on_a_stickman_that_takes_weapons_is_picked_up(bool canTake)
    {
        var f = new CharacterFixture();
        var player = f.SpawnPlayer();
        player.canTakeWeapon = canTake;
        player.Freeze(true);
        f.Frames(1);
        var head = player.headTransform!.Position;
        var weapon = f.AddLooseWeapon(head + new Vector3(0f, 1.2f, 0f), weaponOrder: 3, level: 2);

        f.Seconds(1f);

        var controller = player.characterWeaponController!;
        // A pickup other than the default weapon starts the loan countdown.
        Assert.Equal(canTake, controller.corouBackToDefault is { IsDone: false });
        Assert.Equal(canTake, weapon.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_held_weapon_touching_a_stickman_is_not_picked_up()
    {
        var f = new CharacterFixture();
        var player = f.SpawnPlayer();
        var enemy = f.SpawnEnemy(20f);
        player.Freeze(true);
        f.Frames(1);
        var weapon = f.AddLooseWeapon(player.headTransform!.Position + new Vector3(0f, 1.2f, 0f), 3, 2);
        // The owner is what sets this apart from the pickup case; it stands at z = 20, away from
        // the contact.
        weapon.owner = enemy;

        f.Seconds(1f);

        Assert.Null(player.characterWeaponController!.corouBackToDefault);
        Assert.False(weapon.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_stickman_stays_in_the_play_plane_under_knocks_and_its_parts_ignore_each_other()
    {
        var f = new CharacterFixture();
        var enemy = f.SpawnEnemy();
        f.Settle();
        for (var i = 0; i < 4; i++)
        {
            CharacterFixture.Hit(enemy, 5f, force: new Vector3(300f, 200f, -400f), part: i % 2 == 0 ? "Head" : "ThighLeft");
            // Half a second between blows clears the 0.1 s window that drops repeated hits, so all
            // four count.
            f.Seconds(0.5f);
        }

        foreach (var rb in enemy.rigidbodies)
        {
            Assert.InRange(rb.Position.X, -1e-3f, 1e-3f);
            // Turning only about the depth axis leaves a part's right axis on the depth axis.
            Assert.True(Vector3.Dot(rb.Transform.Right, Vector3.UnitX) > 0.9999f, $"{rb.Name} turned out of the plane");
        }

        Assert.All(enemy.cols, a => Assert.All(enemy.cols, b => Assert.True(a == b || f.Physics.GetIgnoreCollision(a, b))));
        // Four hits of 5 take 100 down to 80, which proves that the knocks above really landed.
        Assert.Equal(80f, enemy.characterHealth.currentHealth);
    }
}
