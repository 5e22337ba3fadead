/*
 * Extension methods that wrap a property or a caller's setter in a tween bound to the given
 * runner. Creating a tween neither samples it nor adds it to the runner, so the target keeps its
 * current value until the tween is played and ticked, or sought. Duration goes through the tween's
 * own setter, so a negative or non-finite one throws here.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;

namespace Ragline.Engine.Tweening;

/// <summary>Ready-made tweens of scene objects and of any value behind a setter. Each is created at rest; call PlayForward.</summary>
public static class TransformTweens
{
    public static Vector3Tween LocalPosition(this TweenRunner runner, Transform target, Vector3 from, Vector3 to, float duration)
    {
        // Checked at creation, since the lambda would otherwise fail only at the first sample.
        ArgumentNullException.ThrowIfNull(target);
        return new Vector3Tween(runner, v => target.LocalPosition = v, from, to) { Duration = duration };
    }

    public static Vector3Tween Position(this TweenRunner runner, Transform target, Vector3 from, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new Vector3Tween(runner, v => target.Position = v, from, to) { Duration = duration };
    }

    /// <summary>Local rotation between Euler angles in degrees, interpolated per axis (so a full turn is 0 to 360).</summary>
    public static Vector3Tween LocalRotation(this TweenRunner runner, Transform target, Vector3 fromEuler, Vector3 toEuler, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        // Angles are blended first and converted at each sample, so 0 to 360 passes through 180
        // halfway; blending the two end rotations, which are the same orientation, would show no
        // turn.
        return new Vector3Tween(runner, v => target.LocalRotation = VectorMath.Euler(v), fromEuler, toEuler) { Duration = duration };
    }

    public static Vector3Tween LocalScale(this TweenRunner runner, Transform target, Vector3 from, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new Vector3Tween(runner, v => target.LocalScale = v, from, to) { Duration = duration };
    }

    /// <summary>
    /// The null checks for setter and runner are made by the tween's constructors.
    /// </summary>
    public static FloatTween Float(this TweenRunner runner, Action<float> setter, float from, float to, float duration) =>
        new(runner, setter, from, to) { Duration = duration };

    public static ColorTween Color(this TweenRunner runner, Action<Color> setter, Color from, Color to, float duration) =>
        new(runner, setter, from, to) { Duration = duration };
}
