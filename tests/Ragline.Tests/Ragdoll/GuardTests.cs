/*
 * Lets a stickman settle for three seconds, then watches its fists and head for another 120
 * frames. The guard has to hold on every frame, for the player and the enemy template and for both
 * facings.
 */
using Ragline.Game.Character;
using Ragline.Game.Content.Stickmen;
using Ragline.Tests.Support;

namespace Ragline.Tests.Ragdoll;

/// <summary>The idle guard: both fists held up in front of a standing stickman, which still stands at its full height.</summary>
public class GuardTests : GameTest
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_standing_stickman_holds_both_fists_up_in_front_and_stands_tall(bool player, bool lookingRight)
    {
        var scene = new RagdollScene();
        var stickman = scene.Spawn(player: player);
        var rotation = stickman.GetComponent<CharacterRotation>()!;
        rotation.lookingRight = lookingRight;
        // The yaw is snapped after the facing is set, so the pose does not begin with a turn.
        rotation.SnapYaw();
        scene.Seconds(3f);
        // Looking right means facing -z. A hand 0.6 towards -z then gives -0.6 * -1 = 0.6, which
        // passes the 0.5 limit.
        var forward = lookingRight ? -1f : 1f;
        // Read once, so later hand positions are measured against this fixed point.
        var chest = RagdollScene.Part(stickman, Stickman.ChestName).Position;
        var lowHead = float.MaxValue;

        for (var i = 0; i < 120; i++)
        {
            scene.Frames(1);
            lowHead = MathF.Min(lowHead, stickman.headTransform!.Position.Y);
            foreach (var side in new[] { "Left", "Right" })
            {
                var hand = RagdollScene.Part(stickman, "Hand" + side).Position;
                Assert.True((hand.Z - chest.Z) * forward > 0.5f, $"{side} fist {hand.Z - chest.Z:F2} in front of the chest");
                Assert.True(hand.Y > chest.Y - 0.4f, $"{side} fist {hand.Y - chest.Y:F2} above the chest");
            }
        }

        Assert.True(lowHead > 0.95f * Stickman.StandingHeadHeight, $"head sank to {lowHead:F2}");
    }
}
