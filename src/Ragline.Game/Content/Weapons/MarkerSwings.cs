using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// Pieces of the marker sets: plain markers and swings, a pivot turned by a rotation tween with a pivot
/// marker at its centre and a rotating marker one unit along its forward. Angles are about the depth axis,
/// 0 pointing forward and 90 straight up, for a stickman looking right.
/// </summary>
public static class MarkerSwings
{
    public static Transform Marker(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        return go.Transform;
    }

    /// <summary>A swing whose rotating marker turns from <paramref name="from"/> to <paramref name="to"/> degrees.</summary>
    public static (Vector3Tween Tween, Transform Pivot, Transform Rotating) Swing(TweenRunner runner, Transform parent, string name,
        Vector3 at, float from, float to, float seconds, Ease ease, string pivotName, string rotatingName)
    {
        var pivot = Marker(parent, name, at);
        pivot.LocalRotation = VectorMath.Euler(from, 0f, 0f);
        var p = Marker(pivot, pivotName, Vector3.Zero);
        var r = Marker(pivot, rotatingName, -Vector3.UnitZ);
        var tween = runner.LocalRotation(pivot, new Vector3(from, 0f, 0f), new Vector3(to, 0f, 0f), seconds);
        tween.Ease = ease;
        return (tween, p, r);
    }

    /// <summary>
    /// A swing for the mirrored placement (form C), which draws the blade at the negative of the rotating
    /// marker's angle: <paramref name="bladeFrom"/> and <paramref name="bladeTo"/> are where the blade points.
    /// </summary>
    public static (Vector3Tween Tween, Transform Pivot, Transform Rotating) SwingC(TweenRunner runner, Transform parent, string name,
        Vector3 at, float bladeFrom, float bladeTo, float seconds, Ease ease, string pivotName, string rotatingName) =>
        Swing(runner, parent, name, at, -bladeFrom, -bladeTo, seconds, ease, pivotName, rotatingName);
}
