using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Character;

namespace Ragline.Game.Control;

/// <summary>
/// Base of the computer brains. Stand-in: no decisions yet; <see cref="MoveToPosition"/> walks the body by
/// sliding every part along the play axis at <see cref="WalkSpeed"/> until the main body is within
/// <see cref="ArriveDistance"/> of the goal.
/// </summary>
public class AIController : Component
{
    /// <summary>Units per second of the walk.</summary>
    public const float WalkSpeed = 6f;

    /// <summary>Horizontal distance under which the walker stops, units.</summary>
    public const float ArriveDistance = 0.2f;

    /// <summary>The stickman this brain fights.</summary>
    public CharacterInformation? targetEnemy;

    public CharacterInformation? info;

    public int MoveCalls { get; private set; }

    protected override void Awake() => info ??= GetComponent<CharacterInformation>();

    /// <summary>Walks towards the z of <paramref name="targetPosition"/>; returns the remaining horizontal distance.</summary>
    public float MoveToPosition(Vector3 targetPosition)
    {
        MoveCalls++;
        if (info == null || info.mainRig == null) return 0f;
        var dz = targetPosition.Z - info.MainPosition.Z;
        var direction = MathF.Abs(dz) < ArriveDistance ? 0f : dz >= 0f ? 1f : -1f;
        var step = GetComponent<CharacterStep>();
        if (direction != 0f) step?.PlayRunAnimation();
        else step?.StopRunAnimation();
        foreach (var rb in info.rigidbodies)
        {
            var v = rb.Velocity;
            rb.Velocity = new Vector3(v.X, v.Y, direction * WalkSpeed);
        }

        return MathF.Abs(dz);
    }
}
