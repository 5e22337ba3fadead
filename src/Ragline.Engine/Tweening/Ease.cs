namespace Ragline.Engine.Tweening;

/// <summary>Shapes of progress over a tween's normalised time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    /// <summary>Pulls back a little before moving.</summary>
    InBack,
    /// <summary>Overshoots a little, then settles.</summary>
    OutBack,
    OutBounce,
    OutElastic,
}
