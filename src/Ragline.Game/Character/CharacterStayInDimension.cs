using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;

namespace Ragline.Game.Character;

/// <summary>
/// Keeps an object in the play plane after every frame's updates: its depth (world x) back to 0, and/or
/// its rotation stripped of the turn about the depth axis (the Euler x angle), which keeps pictures such
/// as the health bar upright while they follow a tumbling part.
/// </summary>
public class CharacterStayInDimension : Component
{
    public enum Type
    {
        position = 0,
        rotation = 1,
        positionAndRotation = 2,
    }

    public Type type;

    protected override void LateUpdate()
    {
        var t = Transform;
        if (type != Type.rotation)
        {
            var p = t.Position;
            if (p.X != 0f) t.Position = p with { X = 0f };
        }

        if (type != Type.position)
        {
            var euler = t.EulerAngles;
            if (euler.X != 0f) t.Rotation = VectorMath.Euler(euler with { X = 0f });
        }
    }
}
