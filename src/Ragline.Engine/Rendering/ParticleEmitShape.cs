namespace Ragline.Engine.Rendering;

/// <summary>Where new particles start and which way they fly, in the emitter's local space.</summary>
public enum ParticleEmitShape
{
    /// <summary>Inside a sphere of the shape radius, flying outwards in every direction.</summary>
    Sphere,
    /// <summary>The forward (+z) half of the sphere.</summary>
    Hemisphere,
    /// <summary>From a disc of the shape radius, flying forward (+z) within the cone angle.</summary>
    Cone,
    /// <summary>From the emitter's origin, straight forward (+z).</summary>
    Point,
}
