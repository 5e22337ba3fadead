using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Audio;
using Ragline.Game.Combat;

namespace Ragline.Game.Character;

/// <summary>
/// Walking and jumping: walking pushes every part along the axis of play (and one part a little more),
/// jumping cancels the parts' fall and throws them up, or off a wall the stickman touched.
/// </summary>
public class CharacterMovement : Component
{
    /// <summary>Share of the walking push the extra part gets on top.</summary>
    public const float ExtraPushShare = 0.35f;

    /// <summary>Shares of the jump strength for a wall jump: away from the wall and up.</summary>
    public const float WallAwayShare = 0.35f;
    public const float WallUpShare = 0.85f;

    /// <summary>Share of every jump amount in a hop.</summary>
    public const float HopShare = 0.3f;

    /// <summary>Share of the jump strength <see cref="Sit"/> pushes down with.</summary>
    public const float SitShare = 0.85f;

    /// <summary>Gets the extra walking push.</summary>
    public Rigidbody? rigsToMove;

    /// <summary>Every rigid body of the stickman, collected on start.</summary>
    public Rigidbody[] rigidbodies = [];

    /// <summary>Pushed down by <see cref="Sit"/>.</summary>
    public Rigidbody[] rigsToDown = [];

    /// <summary>Walking push, units/s² per second of frame on every part.</summary>
    public float forceMultiplier;

    /// <summary>Jump speed, units/s, given to every part.</summary>
    public float jumpForceMultiplier;

    /// <summary>Twice the air time, seconds, the extra pull down starts from after a jump.</summary>
    public float jumpTime = 0.5f;

    public CharacterStanding? standing;
    public CharacterInformation? info;
    public CharacterRotation? rotation;
    public CharacterWeapon? charWeapon;
    public bool canMove = true;
    public bool canJump = true;
    public bool canSwapFace = true;

    /// <summary>Fraction 0 to 1 the walk is slowed by.</summary>
    public float slowMoveSpeed;

    protected override void Start()
    {
        info ??= GetComponentInParent<CharacterInformation>(true);
        var root = info != null ? info.GameObject : GameObject;
        rotation ??= root.GetComponentInChildren<CharacterRotation>(true);
        charWeapon ??= root.GetComponentInChildren<CharacterWeapon>(true);
        standing ??= root.GetComponentInChildren<CharacterStanding>(true);
        if (rigidbodies.Length == 0) rigidbodies = root.GetComponentsInChildren<Rigidbody>(true);
    }

    /// <summary>One frame of walking in the sign of <paramref name="direction"/> (+1 towards +z).</summary>
    public void Move(float direction)
    {
        if (info is { isStun: true }) return;
        if (canSwapFace && rotation != null) rotation.lookingRight = direction < 0f;
        if (!canMove) return;
        var s = MathF.Sign(direction);
        if (s == 0) return;
        var dt = Time.DeltaTime;
        var slow = 1f - slowMoveSpeed;
        var bonus = 1f + (info?.activeOutfit?.speedModifier ?? 0) / 100f;
        var push = new Vector3(0f, 0f, s * forceMultiplier * slow * dt * bonus);
        for (var i = 0; i < rigidbodies.Length; i++) rigidbodies[i].AddForce(push, ForceMode.Acceleration);
        rigsToMove?.AddForce(new Vector3(0f, 0f, s * forceMultiplier * slow * ExtraPushShare * dt), ForceMode.Acceleration);
    }

    /// <summary>
    /// Jumps: up, or off the wall in the stickman's wall normal. <paramref name="force"/> makes it a hop of
    /// <see cref="HopShare"/> the strength, off the wall only with <paramref name="forceWallJump"/>.
    /// </summary>
    public void Jump(bool force, bool forceWallJump)
    {
        if (!canJump) return;
        if (info != null) SoundContronller.instane(World)?.PlayJump(info.source);
        if (standing != null)
        {
            standing.gravity = jumpTime * 0.5f;
            standing.inJumpFlight = true;
        }

        if (info != null) info.Particles?.PlayJumpEffect(info.MainPosition);

        var wall = info?.wallNormal ?? Vector3.Zero;
        var scale = force ? HopShare : 1f;
        var offWall = wall != Vector3.Zero && (!force || forceWallJump);
        var kick = offWall
            ? wall * (jumpForceMultiplier * WallAwayShare * scale) + Vector3.UnitY * (jumpForceMultiplier * WallUpShare * scale)
            : Vector3.UnitY * (jumpForceMultiplier * scale);
        for (var i = 0; i < rigidbodies.Length; i++)
        {
            var rb = rigidbodies[i];
            var v = rb.Velocity;
            rb.Velocity = v with { Y = 0f };
            rb.AddForce(kick, ForceMode.VelocityChange);
        }

        if (info != null) info.wallNormal = Vector3.Zero;
    }

    /// <summary>Pushes every part of <see cref="rigsToDown"/> down by <see cref="SitShare"/> of the jump strength.</summary>
    public void Sit()
    {
        var down = -Vector3.UnitY * (jumpForceMultiplier * SitShare);
        for (var i = 0; i < rigsToDown.Length; i++) rigsToDown[i].AddForce(down, ForceMode.VelocityChange);
    }
}
