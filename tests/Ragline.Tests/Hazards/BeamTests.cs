/*
 * Checks where two kinds of beam end and whom they hurt. Turret builds a bare LaserTurret with its
 * muzzle, end point and line, and the tests then step the HazardScene so that the beam is
 * recomputed. Hits come from RecordHits, attached after the stickman has settled, so only damage
 * from the beam phase is counted. The show beam is built by hand from a Laser and an emitter, and
 * is tested with the stickman in its path and then with him switched off.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Rendering;
using Ragline.Game.Content;
using Ragline.Game.Match.Hazards;
using Ragline.Tests.Support;

namespace Ragline.Tests.Hazards;

/// <summary>The laser turret's beam and the harmless show beam.</summary>
public class BeamTests : GameTest
{
    /// <summary>
    /// The aim is expressed only by placing the muzzle 0.9 from the turret's centre along it. The
    /// muzzle's rotation is left alone, so a beam that followed the muzzle's own axes would miss
    /// the expected end points.
    /// </summary>
    private static LaserTurret Turret(HazardScene s, Vector3 at, Vector3 aim)
    {
        var go = new GameObject(s.World, "LaserTurret") { Layer = GameLayers.Hazard };
        go.Transform.Position = at;
        var turret = go.AddComponent<LaserTurret>();
        var muzzle = new GameObject("Muzzle", go.Transform);
        muzzle.Transform.Position = at + Vector3.Normalize(aim) * 0.9f;
        turret.startRaycastPoint = muzzle.Transform;
        turret.endLaser = new GameObject("End", go.Transform).Transform;
        turret.laserbeam = go.AddComponent<LineRenderer>();
        return turret;
    }

    [Fact]
    public void An_unobstructed_beam_ends_50_units_from_the_turret_and_one_that_meets_the_ground_ends_there()
    {
        var s = new HazardScene();
        var up = Turret(s, new Vector3(0f, 3f, 0f), new Vector3(0f, 1f, 1f));
        var down = Turret(s, new Vector3(0f, 6f, 10f), -Vector3.UnitY);
        s.Fixture.Frames(1);

        // The reach is measured from the turret's centre and not from the muzzle, although the
        // drawn line starts at the muzzle.
        Assert.Equal(LaserTurret.BeamReach, Vector3.Distance(up.Transform.Position, up.endLaser!.Position), 3);
        Assert.Equal(up.endLaser.Position, up.laserbeam!.GetPosition(1));
        Assert.Equal(up.startRaycastPoint!.Position, up.laserbeam.GetPosition(0));
        Assert.Equal(0f, down.endLaser!.Position.Y, 3);
    }

    [Fact]
    public void A_firing_beam_across_a_stickman_hurts_3_per_accepted_hit_and_an_aim_line_hurts_nothing()
    {
        var s = new HazardScene();
        var man = s.Fixture.SpawnEnemy(0f);
        s.Fixture.Settle();
        var hits = s.RecordHits(man);
        var turret = Turret(s, new Vector3(0f, 2.4f, 6f), -Vector3.UnitZ);
        turret.chargeTime = 1f;
        turret.fireTime = 1f;
        turret.restTime = 0.5f;

        // 0.9 s is still inside the 1 s charge, when the turret only aims.
        s.Fixture.Seconds(0.9f);
        Assert.False(turret.IsFiring);
        Assert.Empty(hits);

        // Brings the time to 1.9 s, inside the fire phase from 1 s to 2 s, so the beam has burned
        // for about 0.9 s.
        s.Fixture.Seconds(1f);
        Assert.NotEmpty(hits);
        Assert.All(hits, h => Assert.Equal(LaserTurret.HitDamage, h.Damage));
        // The bound is 0.099 and not 0.1, so that rounding in the float times does not fail a hit
        // exactly one gate later.
        for (var i = 1; i < hits.Count; i++) Assert.True(hits[i].Time - hits[i - 1].Time >= 0.099f);
        // One second of fire, one accepted hit per 0.1 s at most.
        Assert.InRange(hits.Count, 5, 11);
    }

    [Fact]
    public void A_show_beam_runs_along_its_emitter_to_what_it_meets_and_hurts_no_one()
    {
        var s = new HazardScene();
        var man = s.Fixture.SpawnEnemy(0f);
        s.Fixture.Settle();
        var hits = s.RecordHits(man);
        var go = new GameObject(s.World, "Laser");
        var emitter = new GameObject("Emitter", go.Transform);
        emitter.Transform.Position = new Vector3(0f, 2.4f, 8f);
        // Its right axis (+x) turned onto −z.
        emitter.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var laser = go.AddComponent<Laser>();
        laser.startRaycastPoint = emitter.Transform;
        laser.endLaser = new GameObject("End", emitter.Transform).Transform;
        laser.maxLaserDistance = 20f;

        s.Fixture.Seconds(0.5f);
        Assert.InRange(laser.endLaser.Position.Z, -0.3f, 0.3f);
        Assert.Empty(hits);

        // With nothing in the way, the beam runs its full 20 units from z = 8 and ends at z = −12.
        man.GameObject.SetActive(false);
        s.Fixture.Frames(2);
        Assert.True(Vector3.Distance(new Vector3(0f, 2.4f, -12f), laser.endLaser.Position) < 1e-3f, $"end at {laser.endLaser.Position}");
    }
}
