using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragline.Engine.Physics;

/// <summary>
/// How an object's 3D pose maps to a 2D body: its depth (x), its simulated turn about the depth axis and the
/// rest of its rotation, which the simulation keeps as given and which only the drawing shows (a weapon turned
/// about the vertical stays a body in the plane).
/// </summary>
internal sealed class PlanePose
{
    public float X;
    public float Angle;
    public Quaternion Rest = Quaternion.Identity;
    public AxisFit Fit = AxisFit.For(Quaternion.Identity, Vector3.One);
    public Vector3 Weights = Vector3.One;

    /// <summary>How much of the colliders' reach the rest the outlines were built with lays in the plane.</summary>
    public float BuiltReach;

    /// <summary>Set when game code turned the rest so that clearly more of the colliders lies in the plane: the outlines are rebuilt.</summary>
    public bool OutlinesStale;

    /// <summary>Takes a pose written by game code; returns its point in the plane and sets <see cref="Angle"/>.</summary>
    public AVector2 Read(Vector3 position, Quaternion rotation)
    {
        X = position.X;
        // The nearest turn to the present one, so joint angles never jump by whole turns.
        Angle += PhysicsWorld.Wrap(PlaneConvert.AngleOf(rotation, in Fit, Angle) - Angle);
        Rest = Quaternion.Normalize(PlaneConvert.Turn(-Angle) * rotation);
        // A turn out of the plane (a spin about the vertical) is drawn only: the outlines stay as built. A turn
        // that brings the colliders into the plane (a weapon taken into the hand) gets outlines that match it.
        if (InPlaneReach(Rest, Weights) > BuiltReach * 1.1f + 1e-6f) OutlinesStale = true;
        return position.ToPlane();
    }

    private static float InPlaneReach(Quaternion rest, Vector3 weights)
    {
        PlaneConvert.Axes(rest, out var x, out var y, out var z);
        return weights.X * x.LengthSquared() + weights.Y * y.LengthSquared() + weights.Z * z.LengthSquared();
    }

    /// <summary>Starts from a pose, splitting its rotation into a turn about x and the rest.</summary>
    public AVector2 Start(Vector3 position, Quaternion rotation)
    {
        X = position.X;
        var twist = new Vector2(rotation.W, rotation.X);
        Angle = twist.LengthSquared() > 1e-8f ? 2f * MathF.Atan2(twist.Y, twist.X) : 0f;
        Rest = Quaternion.Normalize(PlaneConvert.Turn(-Angle) * rotation);
        Fit = AxisFit.For(Rest, Weights);
        BuiltReach = InPlaneReach(Rest, Weights);
        return position.ToPlane();
    }

    /// <summary>New weights (the colliders changed): the fit follows the rest as it stands.</summary>
    public void Refit(Vector3 weights)
    {
        Weights = weights;
        Fit = AxisFit.For(Rest, weights);
        BuiltReach = InPlaneReach(Rest, weights);
        OutlinesStale = false;
    }

    public Quaternion Rotation(float angle) => PlaneConvert.Turn(angle) * Rest;

    public Vector3 Position(AVector2 p) => p.ToWorld(X);
}
