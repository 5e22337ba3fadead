/*
 * Tests a trigger strip that burns whoever stands on it and a ledge that falls after being
 * touched. Strip and Ledge build the bare objects, and the tests let stickmen settle or land on
 * them while stepping the HazardScene. Stepping off and coming back is imitated by switching the
 * strip's object off and on, which keeps the stickman still and the timing exact. The ledge test
 * follows one ledge through touch, delay, fall, disappearance and return, so its waits add up and
 * their order matters.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Match.Hazards;
using Ragline.Tests.Character;
using Ragline.Tests.Support;

namespace Ragline.Tests.Hazards;

/// <summary>The damaging surface and the platform that gives way.</summary>
public class SurfaceTests : GameTest
{
    /// <summary>A damaging strip on the ground's top (y = 0) from z −2 to 2: a trigger, as the maps lay it.</summary>
    private static TouchMeAndTakeDamage Strip(HazardScene s)
    {
        var go = new GameObject(s.World, "DamagingSurface") { Layer = GameLayers.Hazard };
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(4f, 0.5f, 4f);
        // The box is 0.5 high and centred at 0.1, so it spans y −0.15 to 0.35 and reaches above
        // the ground into the feet of whoever stands there.
        box.Center = new Vector3(0f, 0.1f, 0f);
        return go.AddComponent<TouchMeAndTakeDamage>();
    }

    [Fact]
    public void Standing_on_a_damaging_surface_costs_10_at_once_then_20_a_second_in_whole_points_and_leaves_the_gate_to_others()
    {
        var s = new HazardScene();
        var man = s.Fixture.SpawnEnemy(0f);
        s.Fixture.Settle();
        var hits = new List<(CharacterInformation? Attacker, float Damage)>();
        man.characterHealth.OnStickmanTakeDamage += (a, d, _) => hits.Add((a, d));
        // The hitter stands 20 away, clear of the strip, and serves only as the attacker named in
        // Hit.
        var hitter = s.Fixture.SpawnPlayer(20f);
        s.Fixture.Settle();
        // Laid last, when both stickmen have settled, so the first burn falls at the start of the
        // 3 s.
        Strip(s);

        // A fist of 5 every 0.3 s while it stands there for 3 s.
        for (var i = 0; i < 10; i++)
        {
            s.Fixture.Seconds(0.3f);
            CharacterFixture.Hit(man, 5f, hitter);
        }

        // Burns carry no attacker, which separates them from the hitter's blows in the same list.
        var burns = hits.Where(h => h.Attacker == null).Select(h => h.Damage).ToList();
        Assert.Equal(10f, burns[0]);
        Assert.All(burns, d => Assert.Equal(MathF.Floor(d), d));
        // 10 on touching, then 20 a second for the 3 s: 70, give or take a payment.
        Assert.InRange(burns.Sum(), 55f, 80f);
        // Paid each step the steady share would have closed the gate on nearly every fist.
        Assert.InRange(hits.Count(h => h.Attacker == hitter), 8, 10);
    }

    [Fact]
    public void A_stickman_who_steps_off_and_back_at_once_is_not_hit_afresh_but_one_who_comes_back_later_is()
    {
        var s = new HazardScene();
        var man = s.Fixture.SpawnEnemy(0f);
        s.Fixture.Settle();
        var hits = s.RecordHits(man);
        var strip = Strip(s);
        s.Fixture.Frames(3);
        Assert.Equal([10f], hits.Select(h => h.Damage));

        // 0.2 s away is too short to count as leaving, so the return brings no new 10. The 1 s
        // absence further down is long enough, and the first-touch damage is dealt again.
        strip.GameObject.SetActive(false);
        s.Fixture.Seconds(0.2f);
        strip.GameObject.SetActive(true);
        s.Fixture.Frames(3);
        Assert.Single(hits);

        strip.GameObject.SetActive(false);
        s.Fixture.Seconds(1f);
        strip.GameObject.SetActive(true);
        s.Fixture.Frames(3);
        Assert.Equal([10f, 10f], hits.Select(h => h.Damage));
    }

    /// <summary>A giving-way slab 4 long with its top at (2, <paramref name="z"/>), on the ledge layer.</summary>
    private static UnstablePlatf Ledge(HazardScene s, float z = 0f)
    {
        // The box's centre is 0.25 below the object and its height is 0.5, so the slab spans y 1.5
        // to 2 and its top is level with the object's position.
        var go = new GameObject(s.World, "UnstableLedge") { Layer = GameLayers.Ledge, Tag = GameTags.Ground };
        go.Transform.Position = new Vector3(0f, 2f, z);
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 0.5f, 4f);
        box.Center = new Vector3(0f, -0.25f, 0f);
        return go.AddComponent<UnstablePlatf>();
    }

    [Fact]
    public void A_ledge_drops_0_8_s_after_the_first_touch_a_second_touch_not_restarting_it_and_comes_back_fixed_when_enabled()
    {
        var s = new HazardScene();
        var ledge = Ledge(s);
        // A ledge that nobody touches must not start its countdown by itself.
        s.Fixture.Seconds(1f);
        Assert.False(ledge.tryingToDrop);

        var first = s.Fixture.Spawn(Ragline.Game.Content.Stickmen.Stickman.Enemy(Ragline.Game.Content.Stickmen.Stickman.DefaultEnemyColor), 0.5f, 2.3f);
        var touched = -1f;
        // Steps single frames so that the moment of touching is known to within one frame. The
        // waits that follow are measured from it, and 120 frames bound the search.
        for (var i = 0; i < 120 && touched < 0f; i++)
        {
            s.Fixture.Frames(1);
            if (ledge.tryingToDrop) touched = s.World.Time.TimeSinceStart;
        }

        Assert.True(touched > 0f, "the stickman never touched the ledge");
        s.Fixture.Seconds(0.4f);
        s.Fixture.Spawn(Ragline.Game.Content.Stickmen.Stickman.Enemy(Ragline.Game.Content.Stickmen.Stickman.DefaultEnemyColor), -1f, 2.6f);
        // 0.4 + 0.3 = 0.7 s after the first touch the ledge still holds, and 0.15 s later, at 0.85
        // s, it must be falling. Had the second stickman restarted the 0.8 s, it would hold until
        // at least 1.2 s.
        s.Fixture.Seconds(0.3f);
        Assert.False(ledge.IsFalling);
        Assert.True(ledge.GetComponent<Rigidbody>()!.IsKinematic);
        s.Fixture.Seconds(0.15f);
        Assert.True(ledge.IsFalling);
        Assert.False(ledge.GetComponent<Rigidbody>()!.IsKinematic);

        // Falling through everything, the one who stood on it comes down to the ground beside it.
        s.Fixture.Seconds(1.2f);
        Assert.True(ledge.Transform.Position.Y < -2f, $"ledge at {ledge.Transform.Position.Y}");
        Assert.InRange(first.mainRig.Position.Y, 0.5f, 2.5f);
        s.Fixture.Seconds(UnstablePlatf.FallLife);
        Assert.False(ledge.GameObject.ActiveSelf);

        // No frame is stepped before the checks, so enabling alone must restore the position, the
        // fixed body, the solid collider and the unarmed state.
        ledge.GameObject.SetActive(true);
        Assert.Equal(new Vector3(0f, 2f, 0f), ledge.Transform.Position);
        Assert.True(ledge.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(ledge.tryingToDrop);
        Assert.False(ledge.GetComponent<Collider>()!.IsTrigger);
    }
}
