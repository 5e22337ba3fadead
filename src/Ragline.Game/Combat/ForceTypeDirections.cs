using System.Numerics;

namespace Ragline.Game.Combat;

public static class ForceTypeDirections
{
    private static readonly float Diagonal = MathF.Sqrt(0.5f);

    /// <summary>Unit direction of <paramref name="type"/>; +z is the side away from the attacker.</summary>
    public static Vector3 Direction(this ForceType type) => type switch
    {
        ForceType.up => new Vector3(0f, 1f, 0f),
        ForceType.up_forward => new Vector3(0f, Diagonal, Diagonal),
        ForceType.down_forward => new Vector3(0f, -Diagonal, Diagonal),
        ForceType.down => new Vector3(0f, -1f, 0f),
        _ => new Vector3(0f, 0f, 1f),
    };
}
