/*
 * Arms a player with a sword, makes it jump, starts one of three attacks in mid-flight and tracks
 * how far the chest tips over. The chest's up vector is sampled after each frame, and the worst
 * value seen in the air decides the test.
 */
using Ragline.Engine.Physics;
using Ragline.Game.Combat;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Control;
using Ragline.Tests.Character;
using Ragline.Tests.Support;

namespace Ragline.Tests.Ragdoll;

/// <summary>A swordsman who swings in the flight of its own jump comes down the right way up.</summary>
public class JumpFlightTests : GameTest
{
    [Theory]
    [InlineData(Fighting_Status.attack1)]
    [InlineData(Fighting_Status.attack2)]
    [InlineData(Fighting_Status.attack3)]
    public void A_slash_in_the_flight_of_a_jump_does_not_turn_the_swordsman_over(Fighting_Status attack)
    {
        var f = new CharacterFixture();
        var player = f.SpawnPlayer(0f);
        var sword = WeaponArming.Arm(player.GameObject, WeaponKinds.Sword);
        player.characterWeaponController!.EquipDefaultWeapon(WeaponKinds.Sword.Order, 1);
        f.Seconds(1f);
        var chest = CharacterFixture.Part(player, Stickman.ChestName).GetComponent<Rigidbody>()!;
        JumpRules.TryJump(player, player.characterMovement);
        var lowest = 1f;

        for (var i = 0; i < 90; i++)
        {
            // The attack is raised once, twelve frames after the jump, by setting the sword's own
            // flag instead of going through input.
            if (i == 12)
            {
                switch (attack)
                {
                    case Fighting_Status.attack1: sword.canPlayAttack1 = true; break;
                    case Fighting_Status.attack2: sword.canPlayAttack2 = true; break;
                    default: sword.canPlayAttack3 = true; break;
                }
            }

            f.Frames(1);
            // Up.Y is the cosine of the chest's tilt: 1 is upright, 0.5 is 60 degrees over. Frames
            // on the ground are left out.
            if (!player.isGrounded) lowest = MathF.Min(lowest, chest.Transform.Up.Y);
        }

        Assert.True(lowest > 0.5f, $"the chest turned to {MathF.Acos(lowest) * 180f / MathF.PI:F0}° from upright");
    }
}
