using Jitter2.Dynamics.Constraints;

namespace Ragline.Engine.Physics;

/// <summary>
/// Turns a spring (stiffness k) and damper (c) into Jitter2's softness and bias for a substep h, the usual
/// soft-constraint mapping: softness = 1 / (c + h·k), bias = h·k / (c + h·k). A stiffness of 0 keeps the
/// constraint hard.
/// </summary>
internal static class JointSoftness
{
    public static bool TryMap(float spring, float damper, float h, out float softness, out float bias)
    {
        softness = bias = 0f;
        if (spring <= 0f) return false;
        var denom = MathF.Max(damper, 0f) + h * spring;
        softness = 1f / denom;
        bias = Math.Clamp(h * spring / denom, 0f, 1f);
        return true;
    }

    public static AngularLimit Degrees(float min, float max) => AngularLimit.FromDegree(min, max);
}
