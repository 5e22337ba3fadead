/*
 * Builds tweens that animate one property of a widget by handing the tween a setter lambda. Each
 * value the tween produces goes through the widget's own property, so that property's checks and
 * clamping apply to animated values too.
 */
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Tweening;

namespace Ragline.Engine.UI;

/// <summary>Ready-made widget tweens (usually on <see cref="UiRoot.Tweens"/>). Each is created at rest; call PlayForward.</summary>
public static class WidgetTweens
{
    public static Vector2Tween Position(this TweenRunner runner, Widget target, Vector2 from, Vector2 to, float duration)
    {
        // Checked here because the lambda only touches the target when it runs; a null would
        // otherwise surface later, away from the caller.
        ArgumentNullException.ThrowIfNull(target);
        return new Vector2Tween(runner, v => target.LocalPosition = v, from, to) { Duration = duration };
    }

    public static Vector2Tween Scale(this TweenRunner runner, Widget target, Vector2 from, Vector2 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        // Endpoints of opposite sign pass through zero and end up mirrored, since a negative scale
        // is valid.
        return new Vector2Tween(runner, v => target.Scale = v, from, to) { Duration = duration };
    }

    /// <summary>Rotation in degrees, clockwise.</summary>
    public static FloatTween Rotation(this TweenRunner runner, Widget target, float fromDegrees, float toDegrees, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new FloatTween(runner, v => target.Rotation = v, fromDegrees, toDegrees) { Duration = duration };
    }

    public static FloatTween Alpha(this TweenRunner runner, Widget target, float from, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        // The setter clamps, so an eased value of 1.1 is stored as 1.
        return new FloatTween(runner, v => target.Alpha = v, from, to) { Duration = duration };
    }

    public static ColorTween Color(this TweenRunner runner, Widget target, Color from, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new ColorTween(runner, v => target.Color = v, from, to) { Duration = duration };
    }

    /// <summary>Width in reference pixels; negative values the easing may reach are held at 0.</summary>
    public static FloatTween Width(this TweenRunner runner, Widget target, float from, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        // Size throws on a negative width, so an eased -4 becomes 0 here; the height stays as it
        // is.
        return new FloatTween(runner, v => target.Width = MathF.Max(0f, v), from, to) { Duration = duration };
    }
}
