namespace Ragline.Engine.Physics;

/// <summary>Hinge limits in degrees, Min ≤ Max, each within −180 to 180.</summary>
public struct JointLimits
{
    public float Min;
    public float Max;

    public JointLimits(float min, float max)
    {
        Min = min;
        Max = max;
    }
}
