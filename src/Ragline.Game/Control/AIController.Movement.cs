using System.Numerics;

namespace Ragline.Game.Control;

// Walking, keeping a distance and jumping, through the stickman's own movement.
public partial class AIController
{
    /// <summary>Half-width, units, of the band around a wanted distance or point where the walker stands.</summary>
    public const float DeadBand = 0.2f;

    /// <summary>Seconds since the last wall touch under which a walker jumps.</summary>
    public const float WallJumpWindow = 0.4f;

    /// <summary>Seconds after a jump during which no other starts.</summary>
    public const float JumpGap = 0.2f;

    /// <summary>Seconds after leaving the ground during which a jump still counts as from the ground.</summary>
    public const float CoyoteTime = 0.2f;

    /// <summary>Horizontal distance to the target under which a walker jumps over it.</summary>
    public const float HopOverDistance = 1f;

    /// <summary>
    /// One frame of walking so that the horizontal distance to the target approaches <paramref name="range"/>:
    /// away when closer, towards when farther, standing within <see cref="DeadBand"/> of it.
    /// </summary>
    public void KeepRangeWithTarget(float range)
    {
        if (!HasTarget) return;
        var dz = targetEnemy!.MainPosition.Z - OwnPosition.Z;
        var d = MathF.Abs(dz);
        var wanted = d < range ? -1f : d > range ? 1f : 0f;
        var side = dz >= 0f ? 1f : -1f;
        if (d > range - DeadBand && d < range + DeadBand) side = 0f;
        var direction = wanted * side;
        if (direction != 0f)
        {
            step?.PlayRunAnimation();
            movement?.Move(direction);
            CheckWallToJump(direction);
        }
        else
        {
            step?.StopRunAnimation();
        }
    }

    /// <summary>
    /// One step of walking towards the z of <paramref name="targetPosition"/>, jumping at walls and over a
    /// target in the way; returns the remaining horizontal distance (standing once it is under
    /// <see cref="DeadBand"/>).
    /// </summary>
    public float MoveToPosition(Vector3 targetPosition)
    {
        Resolve();
        var dz = targetPosition.Z - OwnPosition.Z;
        var distance = MathF.Abs(dz);
        var direction = distance < DeadBand ? 0f : dz >= 0f ? 1f : -1f;
        if (direction != 0f)
        {
            step?.PlayRunAnimation();
            movement?.Move(direction);
            CheckWallToJump(direction);
            if (DistanceToTarget() < HopOverDistance) AIJump();
        }
        else
        {
            step?.StopRunAnimation();
        }

        return distance;
    }

    /// <summary>Jumps when the stickman touched a wall under <see cref="WallJumpWindow"/> seconds ago; <paramref name="side"/> is not read.</summary>
    public void CheckWallToJump(float side)
    {
        if (info != null && info.sinceWall < WallJumpWindow) AIJump();
    }

    /// <summary>
    /// The jump rule: a ground (or wall) jump arms one air jump; nothing within <see cref="JumpGap"/> seconds
    /// of the last take-off.
    /// </summary>
    public void AIJump()
    {
        var s = info;
        if (s == null || s.sinceJumped < JumpGap) return;
        if (s.sinceGrounded < s.sinceWall) s.wallNormal = Vector3.Zero;
        if (s.isGrounded || s.sinceGrounded < CoyoteTime || s.wallNormal != Vector3.Zero)
        {
            // Straight up even off a wall: the brain's jumps never push away from it.
            TakeOff(s);
            s.wallNormal = Vector3.Zero;
            s.jumpTick = 1;
            movement?.Jump(false, false);
        }
        else if (s.jumpTick > 0)
        {
            TakeOff(s);
            s.jumpTick--;
            movement?.Jump(false, false);
        }
    }

    private static void TakeOff(Character.CharacterInformation s)
    {
        s.sinceGrounded = 1f;
        s.sinceWall = 1f;
        s.sinceJumped = 0f;
    }
}
