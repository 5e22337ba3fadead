using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AComplex = nkast.Aether.Physics2D.Common.Complex;

namespace Ragline.Engine.Physics;

// One-way colliders (Collider.OneWayLayers): the 2D engine asks before solving each touching contact, at every
// step and at every time-of-impact sub-step, and a contact turned off here is skipped for that update only.
public sealed partial class PhysicsWorld
{
    /// <summary>Least cosine between the contact normal and the collider's up for the contact to hold: a push from above.</summary>
    private const float OneWayFacing = 0.5f;

    /// <summary>How deep, units, a collider coming to rest on a one-way top may lie in it before it counts as passing through.</summary>
    private const float OneWaySink = 0.05f;

    /// <summary>Speed, units/s, at which a collider leaving the top upwards no longer touches it (it is on its way up through).</summary>
    private const float OneWayLeaving = 0.5f;

    private float _substepDt = 0.02f;

    private void PreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (contact.Manifold.PointCount == 0) return;
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        if (fa.Tag is not Collider ca || fb.Tag is not Collider cb) return;
        if (ca.OneWayLayers != 0 && (ca.OneWayLayers & (1 << cb.GameObject.Layer)) != 0)
        {
            if (!ComesFromAbove(contact, ca, platformIsA: true)) PassThrough(contact);
        }
        else if (cb.OneWayLayers != 0 && (cb.OneWayLayers & (1 << ca.GameObject.Layer)) != 0)
        {
            if (!ComesFromAbove(contact, cb, platformIsA: false)) PassThrough(contact);
        }
    }

    /// <summary>Off for this update, and no impulse kept: a contact holds on from one update to the next only while it pushes.</summary>
    private static void PassThrough(Contact contact)
    {
        contact.Enabled = false;
        ref var m = ref contact.Manifold;
        for (var k = 0; k < m.PointCount; k++)
        {
            var point = m.Points[k];
            point.NormalImpulse = 0f;
            point.TangentImpulse = 0f;
            m.Points[k] = point;
        }
    }

    /// <summary>
    /// Whether every point of the contact pushes the other collider up out of the one-way one's top, it is not on
    /// its way up, and it either held at the last update (a landing the solver has not yet lifted all the way
    /// out) or lies no deeper than it could have sunk since then, coming down at its present speed.
    /// </summary>
    private bool ComesFromAbove(Contact contact, Collider oneWay, bool platformIsA)
    {
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        var platform = platformIsA ? fa.Body : fb.Body;
        var other = platformIsA ? fb.Body : fa.Body;
        fa.Body.GetTransform(out var xfA);
        fb.Body.GetTransform(out var xfB);
        var local = oneWay.OneWayUp;
        ref var q = ref platformIsA ? ref xfA.q : ref xfB.q;
        var up = AComplex.Multiply(ref local, ref q);
        ref var m = ref contact.Manifold;
        var held = false;
        for (var k = 0; k < m.PointCount; k++) held |= m.Points[k].NormalImpulse > 0f;
        for (var k = 0; k < m.PointCount; k++)
        {
            WorldPoint(ref m, k, ref xfA, fa.Shape.Radius, ref xfB, fb.Shape.Radius, out var n, out var p, out var separation);
            var outward = platformIsA ? n : -n;
            if (PlaneConvert.Dot(outward, up) < OneWayFacing) return false;
            var closing = PlaneConvert.Dot(PointVelocity(platform, p) - PointVelocity(other, p), up);
            if (closing < -OneWayLeaving) return false;
            if (!held && separation < -(OneWaySink + MathF.Max(0f, closing) * _substepDt)) return false;
        }

        return true;
    }

    private static AVector2 PointVelocity(Body body, AVector2 point)
    {
        var r = point - body.WorldCenter;
        var w = body.AngularVelocity;
        var v = body.LinearVelocity;
        return new AVector2(v.X - w * r.Y, v.Y + w * r.X);
    }
}
