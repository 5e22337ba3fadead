using System.Numerics;

namespace Ragline.Game.Content.Stickmen;

/// <summary>
/// One capsule body part of the simple stickman, standing upright: its name, centre above the feet (y) and
/// sideways offset (z), length and radius in units, mass, the part it hangs from and its bend limits in
/// degrees about the depth axis.
/// </summary>
internal readonly record struct StickmanLimb(
    string Name, float CentreY, float OffsetZ, float Length, float Radius, float Mass,
    string? Parent, float LowBend, float HighBend)
{
    public Vector3 Centre => new(0f, CentreY, OffsetZ);

    /// <summary>The joint end (top) in the part's own frame.</summary>
    public Vector3 TopAnchor => new(0f, Length / 2f, 0f);

    public Vector3 BottomAnchor => new(0f, -Length / 2f, 0f);
}
