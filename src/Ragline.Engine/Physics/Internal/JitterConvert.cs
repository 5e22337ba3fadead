/*
 * Copies vectors and quaternions component by component in X, Y, Z, W order, without normalising
 * or changing axes.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Ragline.Engine.Physics;

/// <summary>The one place where engine maths types and Jitter2's meet.</summary>
internal static class JitterConvert
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Goes through Jitter2's own transform, so the result follows its matrix convention.
    /// </summary>
    public static Vector3 Mul(in JSymmetricMatrix m, Vector3 v)
    {
        var j = v.ToJ();
        return JVector.Transform(j, m).ToNumerics();
    }
}
