using System.Numerics;

namespace Ragline.Game.Character;

// Per-frame timers and grounding.
public partial class CharacterInformation
{
    /// <summary>Seconds since the last jump after which a sensor's contact counts as grounded again.</summary>
    private const float GroundAfterJump = 0.2f;

    /// <summary>Seconds after a hit during which only a touch of the ground holds the stickman up.</summary>
    public const float CarriedAfterHit = 1f;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (_stunEnds.Count > 0) EndStuns();
        if (!isAlive) isFallen = -10f;
        CheckGrounded();
        isFallen += dt;
        sinceJumped += dt;
        sinceWall += dt;
        sinceGrounded = isGrounded ? 0f : sinceGrounded + dt;
        WobbleHead(dt);
    }

    private void CheckGrounded()
    {
        isGrounded = false;
        isNearGround = false;
        // A hit's push carries the stickman over the ground: its feet off the ground are no stride then.
        var carried = characterHealth != null && characterHealth.sinceDamage < CarriedAfterHit;
        var head = headTransform != null ? headTransform.Position : MainPosition;
        for (var i = 0; i < groundCheckers.Length; i++)
        {
            var sensor = groundCheckers[i];
            if (!carried && sensor.isNearGround && sinceJumped > GroundAfterJump && !sensor.isGrounded && !isGrounded)
            {
                var near = Vector3.Distance(head, sensor.standPosition);
                if (!isNearGround || near < shortestDistanceFromHeadToGround) shortestDistanceFromHeadToGround = near;
                isNearGround = true;
            }

            if (!sensor.isGrounded) continue;
            var d = Vector3.Distance(head, sensor.collisionPosition);
            if (d < shortestDistanceFromHeadToGround || !isGrounded)
            {
                shortestDistanceFromHeadToGround = d;
                groundBody = sensor.groundBody;
            }

            if (sinceJumped > GroundAfterJump) isGrounded = isNearGround = true;
        }
    }

    /// <summary>Sets <see cref="checkWhenGrounded"/> and returns true while grounded.</summary>
    public bool CheckWhenGround()
    {
        if (!isGrounded) return false;
        checkWhenGrounded = true;
        return true;
    }
}
