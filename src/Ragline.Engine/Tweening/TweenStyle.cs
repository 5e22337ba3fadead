namespace Ragline.Engine.Tweening;

public enum TweenStyle
{
    /// <summary>Runs to the end of its direction, stops and raises Finished.</summary>
    Once,
    /// <summary>Starts over from the beginning each time it reaches the end; never finishes by itself.</summary>
    Loop,
    /// <summary>Turns round at each end; never finishes by itself.</summary>
    PingPong,
}
