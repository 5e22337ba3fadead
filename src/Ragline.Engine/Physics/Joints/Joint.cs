using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Engine.Physics;

/// <summary>
/// Holds the body on this object to <see cref="ConnectedBody"/> or, without one, to the world. Joined bodies
/// do not collide with each other unless <see cref="EnableCollision"/> is set. Disabling or destroying the
/// component releases the bodies.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _connectedAnchor;
    private bool _autoConfigure = true;
    private bool _enableCollision;
    private Vector3 _axis = Vector3.UnitX;

    /// <summary>The other body, or null for the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set => _connectedBody = value;
    }

    /// <summary>Where the joint holds this body, in this body's local frame.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set => _anchor = value;
    }

    /// <summary>
    /// Where the joint holds the connected body, in its local frame, or a world point without one.
    /// With <see cref="AutoConfigureConnectedAnchor"/> it is derived from <see cref="Anchor"/> when the joint starts.
    /// </summary>
    public Vector3 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _connectedAnchor = value;
            _autoConfigure = false;
        }
    }

    /// <summary>Default true: the connected anchor is placed where the anchor is when the joint starts.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigure;
        set => _autoConfigure = value;
    }

    /// <summary>Whether the two joined bodies still collide with each other; default false.</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set => _enableCollision = value;
    }

    /// <summary>Primary axis (hinge axis, twist axis) in this body's local frame, default (1, 0, 0).</summary>
    public Vector3 Axis
    {
        get => _axis;
        set => _axis = value;
    }
}
