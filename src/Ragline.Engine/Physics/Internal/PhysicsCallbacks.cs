/*
 * Finds by reflection which contact and trigger methods a component type overrides and caches the
 * answer as a bit mask. For runs Check once per callback name and joins the flags, so a type
 * overriding only enter and exit for collisions gets 1 | 4 = 5.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Ragline.Engine.Core;

namespace Ragline.Engine.Physics;

/// <summary>Which contact and trigger callbacks a component type overrides, found once per type.</summary>
[Flags]
internal enum PhysicsCallbacks
{
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    CollisionExit = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
}

internal static class PhysicsCallbackCache
{
    /// <summary>
    /// Concurrent first lookups may both run the factory, harmlessly, since it depends on the type
    /// alone.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, PhysicsCallbacks> Cache = new();

    public static PhysicsCallbacks For(Type type) => Cache.GetOrAdd(type, static t =>
        Check(t, "OnCollisionEnter", typeof(Collision), PhysicsCallbacks.CollisionEnter)
        | Check(t, "OnCollisionStay", typeof(Collision), PhysicsCallbacks.CollisionStay)
        | Check(t, "OnCollisionExit", typeof(Collision), PhysicsCallbacks.CollisionExit)
        | Check(t, "OnTriggerEnter", typeof(Collider), PhysicsCallbacks.TriggerEnter)
        | Check(t, "OnTriggerStay", typeof(Collider), PhysicsCallbacks.TriggerStay)
        | Check(t, "OnTriggerExit", typeof(Collider), PhysicsCallbacks.TriggerExit));

    private static PhysicsCallbacks Check(Type type, string name, Type arg, PhysicsCallbacks flag)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [arg]);
        // DeclaringType is the class holding the most derived version, so an override inherited
        // from an intermediate base class counts too.
        return m != null && m.DeclaringType != typeof(Component) ? flag : PhysicsCallbacks.None;
    }
}
