namespace Ragline.Engine.Physics;

/// <summary>Softness of a joint limit: spring in N·m per radian (or N/m), damper per rad/s; a spring of 0 is a hard limit.</summary>
public struct SoftJointLimitSpring
{
    public float Spring;
    public float Damper;

    public SoftJointLimitSpring(float spring, float damper = 0f)
    {
        Spring = spring;
        Damper = damper;
    }
}
