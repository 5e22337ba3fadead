using Ragline.Engine.Physics;

namespace Ragline.Engine.Core;

// Contact and trigger callbacks, called by the physics world after each step.
public abstract partial class Component
{
    /// <summary>The first step this object's collider touches another; the record is reused afterwards.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Each later step while the pair keeps touching.</summary>
    protected internal virtual void OnCollisionStay(Collision collision) { }

    /// <summary>The first step the pair no longer touches, or one side was disabled or destroyed.</summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }
}
