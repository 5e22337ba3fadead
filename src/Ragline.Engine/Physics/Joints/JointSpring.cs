namespace Ragline.Engine.Physics;

/// <summary>A hinge spring towards TargetPosition (degrees): spring in N·m per radian, damper per rad/s.</summary>
public struct JointSpring
{
    public float Spring;
    public float Damper;
    public float TargetPosition;

    public JointSpring(float spring, float damper, float targetPosition = 0f)
    {
        Spring = spring;
        Damper = damper;
        TargetPosition = targetPosition;
    }
}
