namespace Ragline.Engine.Physics;

/// <summary>Pulls the anchors together while they are farther apart than <see cref="MaxDistance"/> or closer than <see cref="MinDistance"/>.</summary>
public sealed class SpringJoint : Joint
{
    /// <summary>Newtons per metre, default 10.</summary>
    public float Spring { get; set; } = 10f;

    /// <summary>Newtons per metre per second, default 0.2.</summary>
    public float Damper { get; set; } = 0.2f;

    /// <summary>Metres, default 0.</summary>
    public float MinDistance { get; set; }

    /// <summary>Metres, default 0.</summary>
    public float MaxDistance { get; set; }

    /// <summary>Metres of slack before the spring acts, default 0.025.</summary>
    public float Tolerance { get; set; } = 0.025f;
}
