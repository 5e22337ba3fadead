using Ragline.Engine.Core;

namespace Ragline.Game.Match;

/// <summary>A floating platform stickmen can jump onto.</summary>
public class FlyGround : Component
{
    /// <summary>
    /// Reach along the platform from its centre, units: an ornament put on the platform stands at most this
    /// far from the centre, so templates give a little less than half their length.
    /// </summary>
    public float flyGroundSize = 2f;
}
