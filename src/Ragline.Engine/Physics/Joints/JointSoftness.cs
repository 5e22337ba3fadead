using Jitter2.Dynamics.Constraints;

namespace Ragline.Engine.Physics;

/// <summary>
/// Turns a spring (stiffness k) and damper (c) into Jitter2's softness and bias for a substep h, the usual
/// soft-constraint mapping: softness = 1 / (c + h·k), bias = h·k / (c + h·k). A stiffness of 0 keeps the
/// constraint hard. Jitter2 keeps a constraint's accumulated impulse over all substeps of a step and
/// softens by that sum, so with n substeps the softness is divided by n; without it a spring is n times
/// weaker than asked.
/// </summary>
internal static class JointSoftness
{
    public static bool TryMap(float spring, float damper, float h, int substeps, out float softness, out float bias)
    {
        softness = bias = 0f;
        if (spring <= 0f) return false;
        var denom = MathF.Max(damper, 0f) + h * spring;
        softness = 1f / (denom * Math.Max(1, substeps));
        bias = Math.Clamp(h * spring / denom, 0f, 1f);
        return true;
    }

    public static AngularLimit Degrees(float min, float max) => AngularLimit.FromDegree(min, max);
}
