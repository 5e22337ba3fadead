using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Match;

/// <summary>The battle camera's position tween: moves its local position from one point to another in scaled time.</summary>
public class CameraPositionTween : Component
{
    private Vector3Tween? _tween;

    public Vector3Tween Tween => _tween ??= TweenRunner.For(World).LocalPosition(Transform, Transform.LocalPosition, Transform.LocalPosition, 1f);

    /// <summary>Plays from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/> seconds, from its beginning.</summary>
    public void Play(Vector3 from, Vector3 to, float duration)
    {
        var tween = Tween;
        tween.Stop();
        tween.From = from;
        tween.To = to;
        tween.Duration = duration;
        tween.Restart();
    }

    /// <summary>Jumps to the end at once.</summary>
    public void Finish() => Tween.Finish();

    public bool IsPlaying => _tween is { IsPlaying: true };

    protected override void OnDestroy() => _tween?.Stop();
}
