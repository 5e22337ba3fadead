/*
 * A long run that spawns eight stickmen in a seeded scene, drives them by hand each frame and
 * regularly inspects their rigid bodies. Movement belongs to the Y-Z plane, so X measures how far
 * a part has strayed from it.
 */
using System.Numerics;
using Ragline.Game.Character;
using Ragline.Tests.Support;

namespace Ragline.Tests.Ragdoll;

/// <summary>Many stickmen walking, turning and jumping together for a minute.</summary>
public class CrowdTests : GameTest
{
    [Fact]
    public void Eight_stickmen_walking_and_jumping_for_60_seconds_stay_in_the_plane_and_finite()
    {
        var scene = new RagdollScene(seed: 3);
        var crowd = new List<CharacterInformation>();
        for (var i = 0; i < 8; i++) crowd.Add(scene.Spawn(i * 3f - 10f, player: i == 0));
        scene.Seconds(0.5f);
        var random = scene.World.Random;
        var worstDepth = 0f;

        // 3600 frames, which is 60 seconds at 60 frames a second.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            for (var i = 0; i < crowd.Count; i++)
            {
                // Adding the index makes neighbours walk in opposite directions, so they keep
                // running into each other.
                var stickman = crowd[i];
                // Each walks one way for two seconds, then the other, and jumps now and then.
                var direction = (frame / 120 + i) % 2 == 0 ? 1f : -1f;
                stickman.GetComponent<CharacterStep>()!.PlayRunAnimation();
                stickman.characterMovement!.Move(direction);
                if (random.Range(0, 90) == 0) stickman.characterMovement.Jump(false, false);
            }

            scene.Frames(1);
            if (frame % 30 != 0) continue;
            foreach (var stickman in crowd)
            {
                foreach (var rb in stickman.rigidbodies)
                {
                    var p = rb.Position;
                    Assert.True(float.IsFinite(p.Y) && float.IsFinite(p.Z) && float.IsFinite(rb.Velocity.LengthSquared()), $"{rb.Name} is not finite");
                    // X has no finite check of its own, but MathF.Max passes NaN on, and a NaN
                    // depth fails the final comparison.
                    worstDepth = MathF.Max(worstDepth, MathF.Abs(p.X));
                    // A dot product of 0.9999 allows a tilt of about 0.8 degrees.
                    Assert.True(Vector3.Dot(rb.Transform.Right, Vector3.UnitX) > 0.9999f, $"{rb.Name} turned out of the plane");
                }
            }
        }

        Assert.True(worstDepth < 1e-3f, $"a part left the plane by {worstDepth}");
    }
}
