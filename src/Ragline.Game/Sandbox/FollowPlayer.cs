using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Character;

namespace Ragline.Game.Sandbox;

/// <summary>Keeps the sandbox camera level with its target along the axis of play, easing after it.</summary>
public sealed class FollowPlayer : Component
{
    /// <summary>How fast the camera closes the gap, per second.</summary>
    public const float Catch = 4f;

    public CharacterInformation? target;

    protected override void LateUpdate()
    {
        if (target == null || !target.Exists) return;
        var p = Transform.Position;
        var z = target.MainPosition.Z;
        var t = Math.Clamp(Catch * Time.DeltaTime, 0f, 1f);
        Transform.Position = new Vector3(p.X, p.Y, p.Z + (z - p.Z) * t);
    }
}
