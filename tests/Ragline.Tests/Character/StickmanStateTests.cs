/*
 * Exercises a stickman's state outside its weapon moves: stun, freeze, grounding, health bar,
 * outfit bonuses, colour, forces, sounds and collision settings. Each test builds its own
 * CharacterFixture and, where an effect takes time, steps the world with Frames or Seconds before
 * it looks. The random force test assembles a stickman from loose bodies instead of spawning one,
 * and the sound test replaces the settings store and the audio backend first.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Storage;
using Ragline.Game.Character;
using Ragline.Game.Progression;
using Ragline.Tests.Audio;
using Ragline.Tests.Support;

namespace Ragline.Tests.Character;

/// <summary>Stun, freeze, grounding, the health bar, outfits and the whole-body operations.</summary>
public class StickmanStateTests : GameTest
{
    [Fact]
    public void The_first_of_two_stuns_to_end_clears_the_stun_and_rests_the_head()
    {
        var f = new CharacterFixture();
        var enemy = f.SpawnEnemy();
        f.Frames(1);

        enemy.Stun(0.5f);
        f.Seconds(0.25f);
        Assert.NotEqual(new Vector3(0f, -0.54f, 0f), enemy.renderHead!.LocalPosition);
        enemy.Stun(2f);
        // About 0.55 s after the first stun, so its 0.5 s are over, while the second, asked for at
        // 0.25 s, would have run to about 2.25 s. The two stun plays counted below show that the
        // second call did take effect.
        f.Seconds(0.3f);

        Assert.False(enemy.isStun);
        Assert.Equal(new Vector3(0f, -0.54f, 0f), enemy.renderHead.LocalPosition);
        Assert.Equal(2, enemy.Particles!.StunPlays);
    }

    [Fact]
    public void A_dead_stickman_cannot_be_stunned()
    {
        var f = new CharacterFixture();
        var enemy = f.SpawnEnemy();
        f.Settle();
        // Far more than the 100 health a stickman starts with, so this one hit kills.
        CharacterFixture.Hit(enemy, 500f);

        enemy.Stun(1f);

        Assert.False(enemy.isStun);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Freeze_makes_every_body_kinematic_and_defreeze_restores_it(bool enableCollider)
    {
        var f = new CharacterFixture();
        var enemy = f.SpawnEnemy();
        f.Frames(1);

        enemy.Freeze(enableCollider);
        Assert.True(enemy.freeze);
        Assert.All(enemy.rigidbodies, rb => Assert.True(rb.IsKinematic));
        // The argument only decides whether the colliders stay on while frozen; defreezing leaves
        // them enabled in both cases.
        Assert.All(enemy.cols, c => Assert.Equal(enableCollider, c.Enabled));

        enemy.DeFreeze();
        Assert.False(enemy.freeze);
        Assert.All(enemy.rigidbodies, rb => Assert.False(rb.IsKinematic));
        Assert.All(enemy.cols, c => Assert.True(c.Enabled));
    }

    [Fact]
    public void Grounding_takes_the_nearest_grounded_sensor_and_waits_a_fifth_of_a_second_after_a_jump()
    {
        var f = new CharacterFixture();
        var enemy = f.SpawnEnemy();
        enemy.Freeze(true); // keeps the head still
        f.Frames(1);
        var head = enemy.headTransform!;
        var (left, right) = (enemy.groundCheckers[0], enemy.groundCheckers[1]);
        // Starts the wait as if the stickman had jumped at this moment.
        enemy.sinceJumped = 0f;

        // Sensor states are set by hand each frame; the real sensors overwrite them from contacts.
        void Sensors(float leftDown, float rightDown)
        {
            left.isGrounded = right.isGrounded = true;
            // Marked as just touched, so the sensors' own step keeps them grounded through the frame.
            left.JustSwitched = right.JustSwitched = true;
            left.collisionPosition = head.Position - new Vector3(0f, leftDown, 0f);
            right.collisionPosition = head.Position - new Vector3(0f, rightDown, 0f);
        }

        // Both sensors touch, but this frame still falls within the wait, so the stickman does not
        // count as grounded and its time off the ground keeps growing.
        Sensors(3f, 2f);
        f.Frames(1);
        Assert.False(enemy.isGrounded);
        Assert.True(enemy.sinceGrounded > 0f);

        f.Seconds(0.2f);
        Sensors(3f, 2f);
        f.Frames(1);
        Assert.True(enemy.isGrounded);
        Assert.Equal(0f, enemy.sinceGrounded);
        // The smaller of the two sensor distances, 3 and 2.
        Assert.Equal(2f, enemy.shortestDistanceFromHeadToGround, 3);
        Assert.True(enemy.CheckWhenGround());
        Assert.True(enemy.checkWhenGrounded);

        left.isGrounded = right.isGrounded = false;
        f.Frames(1);
        Assert.False(enemy.isGrounded);
        Assert.False(enemy.CheckWhenGround());
        // Losing the ground does not reset the distance; the last grounded value stays.
        Assert.Equal(2f, enemy.shortestDistanceFromHeadToGround, 3);
    }

    /// <summary>
    /// The bar's full width is 1.9, so the fill is 1.9 × current / max: 100 of 200 gives 0.95. 300
    /// of 200 would give 2.85 and is held at 1.9.
    /// </summary>
    [Theory]
    [InlineData(100f, 200f, 0.95f, true)]
    [InlineData(300f, 200f, 1.9f, true)]
    [InlineData(0f, 200f, 0f, false)]
    public void Health_bar_fills_in_proportion_and_hides_at_zero(float current, float max, float fill, bool shown)
    {
        var f = new CharacterFixture();
        var enemy = f.SpawnEnemy();
        var events = new StickmanEvents(enemy);
        var h = enemy.characterHealth;
        (h.currentHealth, h.maxHealth) = (current, max);

        h.ShowHealthBar();

        Assert.Equal(new Vector3(fill, 0.3f, 1f), h.hpBar!.LocalScale);
        Assert.Equal(shown, h.hpGroup!.ActiveSelf);
        // Exactly one event per call, and it carries the raw values: 300 of 200 is reported
        // uncapped although the bar is capped.
        Assert.Equal((current, max), Assert.Single(events.HealthChanges));
    }

    [Fact]
    public void Outfits_add_up_each_time_they_are_applied_and_refill_health()
    {
        var f = new CharacterFixture();
        var enemy = f.SpawnEnemy();
        var h = enemy.characterHealth;
        var hat = new Outfit { increaseHealth = 20f, dodgeAttackPercent = 5f };
        var coat = new Outfit { increaseHealthPercent = 50f, imortalDuration = 1f };
        h.currentHealth = 10f;

        h.ApplyHat(hat);
        Assert.Equal((120f, 120f), (h.maxHealth, h.currentHealth));
        // The hat goes in a second time and adds to what it gave before: flat health 20 + 20,
        // dodge 5 + 5. The coat's percentage then applies to the base and the flat sum together.
        h.ApplyProperty(hat, coat);
        Assert.Equal(210f, h.maxHealth); // (100 + 40) × 1.5
        // A null coat is accepted and takes nothing away from the totals.
        h.ApplyCoat(null);
        Assert.Equal(210f, h.currentHealth);
        Assert.Equal((10f, 1f), (h.dodgeAttackPercent, h.imortalDuration));
    }

    [Fact]
    public void Colour_goes_to_the_lines_and_effects_and_a_hit_flashes_white_back_to_it()
    {
        var f = new CharacterFixture();
        var enemy = f.SpawnEnemy();
        var renderer = enemy.characterRenderer!;
        enemy.SetColor(Color.Blue);
        Assert.Equal(Color.Blue, enemy.Particles!.ParticleColor);

        enemy.ShowHit();
        Assert.Equal(Color.White, renderer.CurrentColor);
        f.Seconds(0.25f);
        // Red tells how far the flash has faded, as white has it in full and blue has none. After
        // 0.25 s it is about half gone, and by 0.55 s the colour must be exactly blue again.
        Assert.InRange(renderer.CurrentColor.R, 0.3f, 0.7f);
        f.Seconds(0.3f);
        Assert.Equal(Color.Blue, renderer.CurrentColor);
    }

    [Fact]
    public void Random_force_on_every_body_draws_below_the_upper_end()
    {
        var f = new CharacterFixture();
        f.Physics.Gravity = Vector3.Zero;
        // Unjointed bodies far apart, so each keeps exactly the velocity it was given.
        var stickman = f.World.Build(() =>
        {
            var root = new GameObject(f.World, "Loose");
            root.AddComponent<CharacterHealth>();
            var info = root.AddComponent<CharacterInformation>();
            for (var i = 0; i < 12; i++)
            {
                var part = new GameObject("Part" + i, root.Transform);
                part.Transform.LocalPosition = new Vector3(0f, 50f, 100f + 3f * i);
                part.AddComponent<Rigidbody>().UseGravity = false;
                part.AddComponent<SphereCollider>().Radius = 0.2f;
            }

            return info;
        });
        f.Frames(1);

        stickman.AddRandomForceAllRigid(Vector3.UnitY, 3, 5, ForceMode.VelocityChange);
        // One frame of exactly one fixed step, enough for the physics to apply the velocity
        // change.
        f.World.Frame(f.World.Time.FixedDeltaTime);

        // The bounds are whole numbers and the upper one is left out, so a body gets 3 or 4, never
        // 5. The two checks after this need both values to turn up among the twelve bodies, which
        // shows that each body gets its own draw.
        Assert.All(stickman.rigidbodies, rb => Assert.InRange(rb.Velocity.Y, 2.999f, 4.001f));
        Assert.Contains(stickman.rigidbodies, rb => rb.Velocity.Y > 3.5f);
        Assert.Contains(stickman.rigidbodies, rb => rb.Velocity.Y < 3.5f);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Own_sounds_play_on_the_stickman_only_with_the_sound_setting_on(bool soundOn, int plays)
    {
        // Must come before the setting is written, so that the write lands in the memory store;
        // disposing it ends the replacement.
        using var store = SaveStore.Use(new MemorySettingsStore());
        DataPlayer.Sound = soundOn;
        var f = new CharacterFixture();
        var audio = RecordingAudioBackend.On(f.World);
        var enemy = f.SpawnEnemy();
        enemy.source!.Volume = 0.3f;

        enemy.PlayJump();
        enemy.PlayPickup();

        Assert.Equal(plays, audio.Started.Count);
        Assert.Equal(soundOn ? [enemy.jump!, enemy.pickup!] : [], audio.Started.Select(s => s.Clip));
        // The volume set on the stickman's source must reach the backend. With the sound off
        // nothing was started, so the count above is what decides that case.
        Assert.All(audio.Volumes.Values, v => Assert.Equal(0.3f, v));
    }

    [Fact]
    public void Layers_triggers_and_ignored_collisions_cover_every_collider()
    {
        var f = new CharacterFixture();
        var player = f.SpawnPlayer();
        var enemy = f.SpawnEnemy();
        f.Frames(1);

        enemy.SetLayerPlayer(12);
        enemy.SetTrigger(true);
        player.IgnoreCollisionPlayer(enemy.cols);

        Assert.All(enemy.cols, c => Assert.True(c.GameObject.Layer == 12 && c.IsTrigger));
        Assert.All(player.cols, a => Assert.All(enemy.cols, b => Assert.True(f.Physics.GetIgnoreCollision(a, b))));
        // The ground was not in the list passed in, so the player must still collide with it.
        Assert.False(f.Physics.GetIgnoreCollision(player.cols[0], f.Ground.GetComponent<Collider>()!));
    }
}
