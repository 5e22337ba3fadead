using System.Numerics;
using Ragline.Game.Character;

namespace Ragline.Game.Control;

/// <summary>
/// When the player may jump: on the ground, within <see cref="GroundGrace"/> of leaving it, or with a wall
/// touched since the last ground contact, a jump is a ground (or wall) jump and arms one air jump; otherwise
/// the armed air jump is used, once.
/// </summary>
public static class JumpRules
{
    /// <summary>Seconds after leaving the ground during which a jump still counts as a ground jump.</summary>
    public const float GroundGrace = 0.2f;

    /// <summary>Applies the rules and jumps; returns whether a jump was made.</summary>
    public static bool TryJump(CharacterInformation info, CharacterMovement? movement)
    {
        ArgumentNullException.ThrowIfNull(info);
        // The ground was touched more recently than a wall: that wall is behind us.
        if (info.sinceWall > info.sinceGrounded) info.wallNormal = Vector3.Zero;
        var groundJump = info.isGrounded || info.sinceGrounded < GroundGrace || info.wallNormal != Vector3.Zero;
        if (groundJump)
        {
            Launch(info);
            info.jumpTick = 1;
        }
        else
        {
            if (info.jumpTick < 1) return false;
            Launch(info);
            info.jumpTick -= 1;
        }

        movement?.Jump(false, false);
        return true;
    }

    private static void Launch(CharacterInformation info)
    {
        info.sinceGrounded = 1f;
        info.sinceWall = 1f;
        info.sinceJumped = 0f;
    }
}
