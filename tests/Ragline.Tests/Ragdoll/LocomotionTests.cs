/*
 * Runs the whole ragdoll under its own joints and muscles and checks the motion that comes out:
 * standing, walking, turning, jumping, falling and dying. Most tests first let the stickman settle
 * for a second and take its head height or hip position then as the measure for what follows.
 * Walking goes through RagdollScene.Walk, which drives the body frame by frame. The limits are
 * mostly fractions of standing height or multiples of body height, with some slack for the
 * physics.
 */
using System.Numerics;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Content.Stickmen;
using Ragline.Tests.Support;

namespace Ragline.Tests.Ragdoll;

/// <summary>The template standing, walking, turning, jumping, being knocked down and dying, with its own strengths.</summary>
public class LocomotionTests : GameTest
{
    private const float BodyHeight = Stickman.BodyHeight;

    [Fact]
    public void Standing_still_for_20_seconds_keeps_the_head_up()
    {
        var (standing, low, high, _) = StandTwentySeconds();
        Assert.InRange(standing, 0.9f * Stickman.StandingHeadHeight, 1.1f * Stickman.StandingHeadHeight);
        // Both bounds are relative to the height after settling, so a slow sag or a bounce fails
        // even if the first range holds.
        Assert.True(low > 0.9f * standing && high < 1.1f * standing, $"head between {low} and {high}, standing {standing}");
    }

    [Fact]
    public void Standing_still_for_20_seconds_keeps_the_hip_on_its_spot()
    {
        var (_, _, _, drift) = StandTwentySeconds();
        Assert.True(drift < 0.5f, $"hip drifted {drift}");
    }

    /// <summary>
    /// Gives the settled head height, the extremes of the head over 1200 frames, and the farthest
    /// the hip strayed. Drift is a maximum, so a hip that wanders off and returns still counts as
    /// having moved.
    /// </summary>
    private static (float Standing, float Low, float High, float Drift) StandTwentySeconds()
    {
        var scene = new RagdollScene();
        var stickman = scene.Spawn();
        scene.Seconds(1f);
        var head = stickman.headTransform!;
        var standing = head.Position.Y;
        var spot = stickman.MainPosition;
        float low = float.MaxValue, high = 0f, drift = 0f;

        for (var i = 0; i < 20 * 60; i++)
        {
            scene.Frames(1);
            low = MathF.Min(low, head.Position.Y);
            high = MathF.Max(high, head.Position.Y);
            drift = MathF.Max(drift, Vector3.Distance(stickman.MainPosition, spot));
        }

        return (standing, low, high, drift);
    }

    [Fact]
    public void Walking_for_5_seconds_keeps_the_head_high_and_moves_the_way_it_faces()
    {
        var scene = new RagdollScene();
        var stickman = scene.Spawn();
        scene.Seconds(1f);
        var standing = stickman.headTransform!.Position.Y;
        var start = stickman.MainPosition.Z;
        var low = float.MaxValue;

        // The callback runs after each frame, so a short dip of the head is caught as well as the
        // end pose.
        scene.Walk(stickman, -1f, 5 * 60, () => low = MathF.Min(low, stickman.headTransform!.Position.Y));

        Assert.True(low > 0.8f * standing, $"head fell to {low} of {standing}");
        Assert.True(stickman.MainPosition.Z < start - 2f, $"walked from {start} to {stickman.MainPosition.Z}");
        // Direction reads 1 after walking towards -z, the opposite sign to the value given to
        // Move.
        Assert.Equal(1, stickman.Direction);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Walking_for_20_seconds_keeps_the_head_above_four_fifths_of_standing_height(float direction)
    {
        var scene = new RagdollScene();
        var stickman = scene.Spawn();
        scene.Seconds(1f);
        var standing = stickman.headTransform!.Position.Y;
        var low = float.MaxValue;

        scene.Walk(stickman, direction, 20 * 60, () => low = MathF.Min(low, stickman.headTransform!.Position.Y));

        Assert.True(low > 0.8f * standing, $"head fell to {low} of {standing}");
    }

    [Fact]
    public void Walking_covers_two_body_heights_a_second()
    {
        var scene = new RagdollScene();
        var stickman = scene.Spawn();
        scene.Seconds(1f);
        var start = stickman.MainPosition.Z;
        scene.Walk(stickman, 1f, 5 * 60);
        // The average includes getting up to speed from standing, so the steady pace has to make
        // up for the start.
        Assert.True((stickman.MainPosition.Z - start) / 5f >= 2f * BodyHeight);
    }

    [Fact]
    public void Reversing_turns_the_facing_within_three_tenths_of_a_second_and_mirrors_the_knees()
    {
        var scene = new RagdollScene();
        var stickman = scene.Spawn();
        var rotation = stickman.GetComponent<CharacterRotation>()!;
        // The shin carries more than one CharacterJoint; the knee is the one at index 1, so the
        // order in which the joints are added matters here.
        var knee = ScenePart(stickman, "ShinLeft").GetComponents<CharacterJoint>()[1];
        scene.Seconds(1f);
        scene.Walk(stickman, 1f, 60);
        Assert.True(rotation.Facing > 0.9f);
        // A positive twist swings a hanging part towards -z, so a wide high limit lets the shin
        // fold behind a body facing +z.
        Assert.True(knee.HighTwistLimit.Limit > 100f, "knee folds towards -z while facing +z");

        var frames = 0;
        // Walks one frame at a time until the facing changes sign; the cap of 60 ends the loop if
        // it never does.
        while (rotation.Facing > 0f && frames < 60)
        {
            scene.Walk(stickman, -1f, 1);
            frames++;
        }

        // 18 frames at 60 a second are the three tenths of a second allowed.
        Assert.True(frames <= 18, $"took {frames} frames to face the other way");
        // Half a second more lets the turn finish before the mirrored limits are read.
        scene.Walk(stickman, -1f, 30);
        Assert.True(rotation.Facing < -0.9f);
        Assert.True(knee.LowTwistLimit.Limit < -100f && knee.HighTwistLimit.Limit <= 0.5f, "the knee's range is mirrored");
        // A dot product of 0.9999 allows under one degree of tilt, so no part may have rolled out
        // of the play plane while turning.
        foreach (var rb in stickman.rigidbodies) Assert.True(Vector3.Dot(rb.Transform.Right, Vector3.UnitX) > 0.9999f, $"{rb.Name} left the plane");
    }

    [Fact]
    public void A_ground_jump_lifts_the_hip_by_at_least_a_body_height()
    {
        var scene = new RagdollScene();
        var stickman = scene.Spawn();
        scene.Seconds(1f);
        var start = stickman.MainPosition.Y;
        var top = start;

        stickman.characterMovement!.Jump(false, false);
        for (var i = 0; i < 120; i++)
        {
            scene.Frames(1);
            // The highest point is kept, as the stickman may be back on the ground by the end of
            // the 120 frames.
            top = MathF.Max(top, stickman.MainPosition.Y);
        }

        Assert.True(top - start >= BodyHeight, $"rose {top - start}");
    }

    [Fact]
    public void A_wall_jump_pushes_away_from_the_wall_and_up_less_than_a_plain_jump()
    {
        var scene = new RagdollScene();
        var stickman = scene.Spawn(y: 40f);
        scene.Frames(1);
        var movement = stickman.characterMovement!;
        var hip = stickman.mainRig;
        var jump = movement.jumpForceMultiplier;
        var dt = scene.World.Time.FixedDeltaTime;

        // The wall is faked by its normal alone, high in the air, so no contact adds to the speeds
        // measured below.
        stickman.wallNormal = new Vector3(0f, 0f, -1f);
        var before = hip.Velocity;
        movement.Jump(false, false);
        // Exactly one physics step runs, so the speeds read afterwards are still close to the
        // impulse.
        scene.World.Frame(dt);

        // The jump uses up the wall: its normal is cleared.
        Assert.Equal(Vector3.Zero, stickman.wallNormal);
        // The step's air drag takes its share of both.
        var kept = 1f - hip.Drag * dt;
        // The hip's earlier z speed, reduced by the same drag, is taken off, leaving the jump's
        // share: 0.35 of the jump force along the wall normal, here -z.
        Assert.InRange(hip.Velocity.Z - before.Z * kept, -0.35f * jump * kept - 0.5f, -0.35f * jump * kept + 0.5f);
        // The upward share is 0.85 of the jump force. The fall before the jump is not taken off
        // here, and the range reaches further down than up.
        Assert.InRange(hip.Velocity.Y, 0.85f * jump * kept - 1f, 0.85f * jump * kept + 0.5f);
    }

    [Fact]
    public void A_sideways_knock_of_three_body_heights_a_second_fells_the_stickman_and_it_stands_within_2_seconds()
    {
        var scene = new RagdollScene();
        var stickman = scene.Spawn();
        scene.Seconds(1f);
        var head = stickman.headTransform!;
        var standing = head.Position.Y;

        // A velocity change ignores mass, so all parts get the same speed and the body is knocked
        // as a whole rather than bent.
        foreach (var rb in stickman.rigidbodies) rb.AddForce(new Vector3(0f, 0f, 3f * BodyHeight), ForceMode.VelocityChange);
        var lowest = standing;
        var upAgain = -1f;
        for (var i = 1; i <= 120; i++)
        {
            scene.Frames(1);
            lowest = MathF.Min(lowest, head.Position.Y);
            // Getting up counts only once the head has been below 0.7 of standing height, so the
            // frames before the fall cannot pass for a recovery.
            if (upAgain < 0f && lowest < 0.7f * standing && head.Position.Y > 0.9f * standing) upAgain = i / 60f;
        }

        Assert.True(lowest < 0.7f * standing, $"the head only sank to {lowest}");
        Assert.True(upAgain > 0f, $"not up again after 2 s (head at {head.Position.Y})");
    }

    [Fact]
    public void A_dead_stickman_collapses_within_a_second_and_a_half_and_comes_to_rest()
    {
        var scene = new RagdollScene();
        var stickman = scene.Spawn();
        scene.Seconds(1f);
        var standing = stickman.headTransform!.Position.Y;

        stickman.characterHealth.Die(null, false);
        scene.Seconds(1.5f);
        // isFallen has to be negative here: the collapse must come from death itself and not from
        // the state of being knocked down.
        Assert.True(stickman.isFallen < 0f, "held down while dead");
        Assert.True(stickman.headTransform!.Position.Y < 0.75f * standing, $"head still at {stickman.headTransform.Position.Y}");

        scene.Seconds(2f);
        Assert.True(stickman.mainRig.Velocity.Length() < 0.5f, $"still moving at {stickman.mainRig.Velocity.Length()}");
    }

    private static Ragline.Engine.Core.GameObject ScenePart(CharacterInformation stickman, string name) =>
        RagdollScene.Part(stickman, name).GameObject;
}
