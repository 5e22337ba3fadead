/*
 * Checks how a walker brain moves along z relative to a target or a fixed point. Pair stands the
 * walker at z = 0 and a player-flagged target at a chosen z, then lets both ragdolls settle. The
 * range tests make a single KeepRangeWithTarget call and read the running flag and facing at once,
 * with no frames in between. The point walk needs repeated calls, so a small component makes one
 * per physics step until the remaining distance falls inside the dead band.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Control;
using Ragline.Tests.Character;
using Ragline.Tests.Fighting;
using Ragline.Tests.Support;

namespace Ragline.Tests.AI;

/// <summary>Walking, keeping a distance and the walk between arenas, on standing ragdolls.</summary>
public class RangeKeepingTests : GameTest
{
    private static (CharacterFixture F, AIController Brain, CharacterInformation Target) Pair(float targetZ)
    {
        var f = new CharacterFixture();
        var me = Brawlers.Spawn(f, 0f);
        var brain = BrainArming.AddWalker(me.GameObject);
        var target = Brawlers.Spawn(f, targetZ, isPlayer: true);
        brain.targetEnemy = target;
        f.Seconds(0.5f);
        return (f, brain, target);
    }

    private static void Face(AIController brain, bool lookingRight) => brain.rotation!.lookingRight = lookingRight;

    /// <summary>
    /// A range of 0 makes a target 5 units off too far, so the walker heads for it; a range of 8
    /// makes the same target too near, so it heads away. Looking right means negative z, hence
    /// false when approaching a target at +5.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, true, false)]
    [InlineData(5f, 8f, true, true)]
    [InlineData(-5f, 0f, true, true)]
    [InlineData(-5f, 8f, true, false)]
    public void Keeping_a_range_walks_towards_a_far_target_and_away_from_a_near_one(float targetZ, float range, bool runs, bool lookingRight)
    {
        var (_, brain, _) = Pair(targetZ);
        // Starting with the wrong facing means the expected one can only come from the call under
        // test.
        Face(brain, !lookingRight);

        brain.KeepRangeWithTarget(range);

        Assert.Equal(runs, brain.step!.running);
        Assert.Equal(lookingRight, brain.rotation!.lookingRight);
    }

    [Theory]
    [InlineData(0.15f)]
    [InlineData(-0.15f)]
    public void Within_the_dead_band_of_the_range_the_stickman_stands_and_stops_running(float offset)
    {
        var (_, brain, _) = Pair(5f);
        // The range is built from the measured distance, not from 5, because the ragdolls may
        // shift while settling. An offset of 0.15 then stays within the 0.2 dead band.
        var range = brain.DistanceToTarget() + offset;
        brain.step!.PlayRunAnimation();
        Face(brain, true);

        brain.KeepRangeWithTarget(range);

        Assert.False(brain.step.running);
        Assert.True(brain.rotation!.lookingRight);
    }

    [Fact]
    public void Without_a_target_every_distance_is_999_and_keeping_range_does_nothing()
    {
        var (_, brain, _) = Pair(5f);
        brain.targetEnemy = null;

        Assert.Equal(999f, brain.DistanceToTarget());
        Assert.Equal(999f, brain.RealDistanceToTarget());
        Assert.Equal(999f, brain.HeightToTarget());
        // Taken as a real distance, 999 would send the walker running towards a range of 0, so the
        // missing target must be caught first.
        brain.KeepRangeWithTarget(0f);
        Assert.False(brain.step!.running);
    }

    [Fact]
    public void A_walker_sent_to_a_point_runs_there_step_by_step_and_stops_within_a_fifth_of_a_unit()
    {
        var (f, brain, target) = Pair(-30f);
        brain.targetEnemy = null;
        var goal = new Vector3(0f, 0f, 3f);
        var walk = new GameObject(f.World, "Walk").AddComponent<StepWalk>();
        walk.brain = brain;
        walk.goal = goal;

        // Two frames give the physics step time to run, so that last holds a first distance to
        // compare, to one decimal, with the gap to z = 3.
        f.Frames(2);
        Assert.True(brain.step!.running);
        Assert.Equal(3f - brain.info!.MainPosition.Z, walk.last, 1);

        f.Until(() => walk.arrived, 10f);

        Assert.True(walk.arrived, $"Still {walk.last:F2} from the goal.");
        Assert.True(walk.last < AIController.DeadBand);
        Assert.False(brain.step.running);
        Assert.True(target.isAlive);
    }

    /// <summary>Calls the walk once per physics step until it reports arrival, as the battle manager does.</summary>
    private sealed class StepWalk : Component
    {
        public AIController? brain;
        public Vector3 goal;
        /// <summary>
        /// NaN compares false with everything, so a walk that has not yet made a step cannot pass
        /// as arrived.
        /// </summary>
        public float last = float.NaN;
        public bool arrived;

        protected override void FixedUpdate()
        {
            // Stopping after arrival keeps last at the distance that ended the walk and sends the
            // brain no further move.
            if (arrived || brain == null) return;
            last = brain.MoveToPosition(goal);
            arrived = last < AIController.DeadBand;
        }
    }
}
