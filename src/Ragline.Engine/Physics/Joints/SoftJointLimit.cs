namespace Ragline.Engine.Physics;

/// <summary>A joint limit: degrees for angular limits, metres for linear ones; bounciness 0 to 1.</summary>
public struct SoftJointLimit
{
    public float Limit;
    public float Bounciness;

    public SoftJointLimit(float limit, float bounciness = 0f)
    {
        Limit = limit;
        Bounciness = bounciness;
    }
}
