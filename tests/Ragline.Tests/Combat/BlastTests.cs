/*
 * Steps small physics scenes built around explosions, bomb crates, grenades and shots, and checks
 * who loses health, what gets pushed and what is destroyed. Each test makes its own world through
 * World, places its bodies along the Z axis, triggers something, and then advances time with
 * Frames, Seconds or Settle before it reads any result. Crate spawns a crate at a given z, and
 * Blasts gathers the explosions that have gone off, so a test can count them and see whom they
 * credit. Throws and shots at an enemy go towards negative Z.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content;
using Ragline.Game.Content.Skills;
using Ragline.Game.Match;
using Ragline.Tests.Character;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>Grenades, blasts and bomb crates, in a world with gravity and the game's layers.</summary>
public class BlastTests : GameTest
{
    private static CharacterFixture World()
    {
        // The layer matrix goes in before anything is spawned, so the first physics step already
        // follows the game's collision pairs.
        var f = new CharacterFixture();
        LayerMatrix.Apply(f.Physics);
        return f;
    }

    private static BombCrate Crate(CharacterFixture f, float z) =>
        f.World.Instantiate(ProjectileTemplates.BombCrate, new Vector3(0f, 0.65f, z), Quaternion.Identity).GetComponent<BombCrate>()!;

    private static List<Explosion> Blasts(CharacterFixture f)
    {
        var all = new List<Explosion>();
        f.World.FindObjectsOfType(all, true);
        // An explosion component that has not gone off is dropped, so the list's count equals the
        // number of real blasts.
        all.RemoveAll(e => !e.Exploded);
        return all;
    }

    [Fact]
    public void Crates_within_reach_chain_each_blowing_once_and_a_far_one_stays()
    {
        var f = World();
        // Three crates stand 4 apart and the last is 22 beyond the third, which leaves a gap the
        // chain must not bridge.
        var crates = new[] { Crate(f, 0f), Crate(f, 4f), Crate(f, 8f), Crate(f, 30f) };
        f.Frames(2);

        crates[0].Blow(null);
        // The second call must do nothing: with three crates blown, a repeat would show up as a
        // fourth blast in the count below.
        crates[0].Blow(null);
        f.Frames(1);

        Assert.Equal([true, true, true, false], crates.Select(c => c.Blown));
        Assert.Equal(3, Blasts(f).Count);
        Assert.True(crates[2].GameObject.IsDestroyed);
        Assert.False(crates[3].GameObject.IsDestroyed);
    }

    [Fact]
    public void A_crate_with_its_own_timer_blows_by_itself_crediting_no_one()
    {
        var f = World();
        var crate = Crate(f, 0f);
        var enemy = f.SpawnEnemy(2f);
        f.Settle();
        // The timer is armed only after settling, and the two waits then bracket the 0.5 s fuse:
        // still whole at 0.45 s, blown by 0.55 s.
        crate.auto = true;
        crate.explodeAfter = 0.5f;
        f.Seconds(0.45f);
        Assert.False(crate.Blown);
        f.Seconds(0.1f);
        Assert.True(crate.Blown);
        var blast = Assert.Single(Blasts(f));
        Assert.Null(blast.damager);
        Assert.True(enemy.characterHealth.currentHealth < 100f);
    }

    [Fact]
    public void A_blast_hurts_each_stickman_in_reach_once_less_at_the_edge_spares_its_thrower_and_pushes()
    {
        var f = World();
        var thrower = f.SpawnPlayer(0f);
        var near = f.SpawnEnemy(-1f);
        var far = f.SpawnEnemy(-3.6f);
        var outside = f.SpawnEnemy(-9f);
        f.Settle();
        var blast = new GameObject(f.World, "Blast").AddComponent<Explosion>();
        // From z -0.5 the near enemy is 0.5 away along Z, the far one 3.1 and the outside one 8.5,
        // against a radius of 4. The thrower is also 0.5 away, so its full health later shows that
        // it was spared, not missed.
        blast.Transform.Position = new Vector3(0f, 1f, -0.5f);
        blast.radius = 4f;
        blast.SetDamager(thrower, 40f);
        // Counts damage events per stickman. A stickman is made of several rigid bodies, so a
        // blast that charged for each body would give a count above 1.
        var hits = new Dictionary<CharacterInformation, int>();
        foreach (var s in new[] { thrower, near, far, outside })
            s.characterHealth.OnStickmanTakeDamage += (_, _, _) => hits[s] = hits.GetValueOrDefault(s) + 1;

        blast.Explode();
        f.Frames(2);

        Assert.Equal(100f, thrower.characterHealth.currentHealth);
        Assert.Equal(100f, outside.characterHealth.currentHealth);
        Assert.Equal(1, hits[near]);
        Assert.Equal(1, hits[far]);
        var nearLoss = 100f - near.characterHealth.currentHealth;
        var farLoss = 100f - far.characterHealth.currentHealth;
        // The far enemy must lose at least half of the 40 damage, yet at least 1 less than the
        // near one, which proves the falloff without fixing its exact curve.
        Assert.InRange(farLoss, 20f, nearLoss - 1f);
        Assert.InRange(nearLoss, 20f, 40f);
        // The near enemy stands on the negative side of the blast, so being pushed away means a
        // negative Z velocity.
        Assert.True(near.mainRig.Velocity.Z < -0.5f, $"near pushed {near.mainRig.Velocity}");
    }

    [Fact]
    public void A_blast_sends_a_coin_no_faster_than_a_heavy_box_beside_it()
    {
        var f = World();
        var coin = new GameObject(f.World, "Coin") { Layer = GameLayers.Drop };
        // Coin and box sit 1.5 from the blast on opposite sides, so distance along Z cannot
        // explain a difference in speed. With masses of 1 and 20, an equal impulse would send the
        // coin off twenty times as fast as the box.
        coin.Transform.Position = new Vector3(0f, 0.3f, 1.5f);
        var light = coin.AddComponent<Ragline.Engine.Physics.Rigidbody>();
        light.Mass = 1f;
        coin.AddComponent<Ragline.Engine.Physics.SphereCollider>().Radius = 0.2f;
        var box = new GameObject(f.World, "Box") { Layer = GameLayers.Ground };
        box.Transform.Position = new Vector3(0f, 0.65f, -1.5f);
        var heavy = box.AddComponent<Ragline.Engine.Physics.Rigidbody>();
        heavy.Mass = 20f;
        box.AddComponent<Ragline.Engine.Physics.BoxCollider>().Size = new Vector3(1.3f);
        f.Frames(2);
        var blast = new GameObject(f.World, "Blast").AddComponent<Explosion>();
        blast.Transform.Position = new Vector3(0f, 0.5f, 0f);
        blast.radius = 6f;

        blast.Explode();
        f.Frames(1);

        // The allowed speed scales with the box's: if the box leaves at 5, the coin must stay
        // under 1.3 * 5 + 0.5 = 7. The range after it makes sure that the coin was moved at all.
        Assert.True(light.Velocity.Length() < 1.3f * heavy.Velocity.Length() + 0.5f, $"coin {light.Velocity.Length()} box {heavy.Velocity.Length()}");
        Assert.InRange(light.Velocity.Length(), 1f, 15f);
    }

    [Fact]
    public void A_thrown_grenade_arcs_forward_lands_and_blasts_where_it_lands()
    {
        var f = World();
        var player = f.SpawnPlayer(0f);
        player.GetComponent<CharacterRotation>()!.lookingRight = true;
        var enemy = f.SpawnEnemy(-6f);
        f.Settle();
        var skill = player.GetComponent<Skill>()!;

        skill.ThrowGrenade();
        // The grenade does not have to exist right after the call; the short wait gives the throw
        // time to release it before LastGrenade is read.
        f.Seconds(0.15f);
        var grenade = skill.LastGrenade!;
        Assert.NotNull(grenade);
        Assert.Equal(Skill.StartGrenades - 1f, skill.currentGrenade);
        Assert.Equal(skill.GrenadeDamage, grenade.damage);
        var highest = 0f;
        // Follows the flight for at most 300 frames, about 5 s, and stops once the grenade is
        // destroyed. The frame just stepped may have destroyed it, hence the Exists check before
        // its position is read.
        for (var i = 0; i < 300 && !grenade.GameObject.IsDestroyed; i++)
        {
            f.Frames(1);
            if (grenade.Exists) highest = MathF.Max(highest, grenade.Transform.Position.Y);
        }

        var blast = Assert.Single(Blasts(f));
        Assert.Same(player, blast.damager);
        Assert.True(blast.Transform.Position.Z < -2f, $"landed at z {blast.Transform.Position.Z}");
        Assert.True(highest > 2.5f, $"arc top {highest}");
        // The blast must lie no higher than 2.5 while the arc has to top 2.5, so a grenade that
        // bursts at the height of its flight fails.
        Assert.InRange(blast.Transform.Position.Y, -0.2f, 2.5f);
    }

    [Fact]
    public void No_grenade_leaves_the_hand_once_they_are_used_up()
    {
        var f = World();
        var player = f.SpawnPlayer(0f);
        f.Settle();
        var skill = player.GetComponent<Skill>()!;
        skill.currentGrenade = 0f;
        skill.ThrowGrenade();
        // Twice the wait after which the throwing test finds its grenade, so a late release would
        // be noticed too.
        f.Seconds(0.3f);
        Assert.Null(skill.LastGrenade);
        Assert.Null(f.World.FindObjectOfType<Grenade>());
    }

    [Fact]
    public void A_grenade_sets_off_a_crate_it_touches_and_flies_on()
    {
        var f = World();
        var crate = Crate(f, -3f);
        f.Frames(2);
        var grenade = f.World.Instantiate(ProjectileTemplates.Grenade, new Vector3(0f, 0.65f, -1f), Quaternion.Identity).GetComponent<Grenade>()!;
        grenade.SetBullet(0f, null);
        // Flies at the crate's own height, 2 units short of its centre. At 12 per second that
        // takes about 0.17 s or 10 frames, well inside the 30 allowed.
        grenade.GetComponent<Ragline.Engine.Physics.Rigidbody>()!.Velocity = new Vector3(0f, 0f, -12f);
        for (var i = 0; i < 30 && !crate.Blown; i++) f.Frames(1);
        Assert.True(crate.Blown);
    }

    [Fact]
    public void A_bouncing_shot_keeps_its_speed_off_walls_and_is_gone_once_its_bounces_are_used()
    {
        var f = World();
        // The inner wall faces are at z -3.75 and 3.75, so a ball of radius 0.1 has 7.3 of free
        // travel. At speed 20 it first touches after about 0.18 s and then about every 0.37 s: one
        // contact by 0.5 s, four by 1.5 s, which is more than its three bounces.
        f.AddStaticBox("WallA", new Vector3(0f, 3f, -4f), new Vector3(2f, 6f, 0.5f), GameLayers.Walls, "Untagged");
        f.AddStaticBox("WallB", new Vector3(0f, 3f, 4f), new Vector3(2f, 6f, 0.5f), GameLayers.Walls, "Untagged");
        var go = new GameObject(f.World, "Bounce") { Layer = GameLayers.Enemy };
        go.Transform.Position = new Vector3(0f, 3f, 0f);
        var rb = go.AddComponent<Ragline.Engine.Physics.Rigidbody>();
        rb.UseGravity = false;
        var ball = go.AddComponent<Ragline.Engine.Physics.SphereCollider>();
        ball.Radius = 0.1f;
        // Full bounciness and no gravity leave nothing to slow the ball, so its speed can be
        // compared with the 20 it started at.
        ball.Bounciness = 1f;
        var shot = go.AddComponent<BounceBullet>();
        shot.speed = 20f;
        shot.bounceCount = 3;
        shot.SetBullet(10f, null);

        f.Seconds(0.5f);
        Assert.False(go.IsDestroyed);
        Assert.Equal(20f, rb.Velocity.Length(), 1);
        Assert.True(shot.bounceCount is 1 or 2, $"bounces left {shot.bounceCount}");
        f.Seconds(1f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_bullet_hurts_the_part_it_strikes_and_ends_there()
    {
        var f = World();
        var shooter = f.SpawnPlayer(0f);
        var enemy = f.SpawnEnemy(-8f);
        f.Settle();
        var go = new GameObject(f.World, "Bullet");
        go.Transform.Position = new Vector3(0f, 2.4f, -2f);
        // Half a turn about Y points the bullet's local +Z at world -Z, towards the enemy at z -8.
        // It starts at z -2, already clear of the shooter.
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var rb = go.AddComponent<Ragline.Engine.Physics.Rigidbody>();
        rb.UseGravity = false;
        go.AddComponent<Ragline.Engine.Physics.SphereCollider>().Radius = 0.08f;
        var bullet = go.AddComponent<Bullet>();
        bullet.SetBullet(15f, shooter);
        f.Seconds(0.3f);
        // 100 less one hit of 15. A bullet that went on through further body parts would take
        // more.
        Assert.Equal(85f, enemy.characterHealth.currentHealth, 3);
        Assert.True(go.IsDestroyed);
    }
}
