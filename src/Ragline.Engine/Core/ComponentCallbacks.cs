/*
 * Uses reflection once per component type to learn which of three parameterless callbacks it
 * replaces, then answers from a static cache; GameObject stores the result on each component it
 * attaches.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ragline.Engine.Core;

/// <summary>Which per-step callbacks a component type overrides, found once per type.</summary>
internal sealed class ComponentCallbacks
{
    private static readonly ConcurrentDictionary<Type, ComponentCallbacks> Cache = new();

    public bool FixedUpdate { get; private init; }
    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }

    public static ComponentCallbacks For(Type type) => Cache.GetOrAdd(type, static t => new ComponentCallbacks
    {
        FixedUpdate = Overrides(t, "FixedUpdate"),
        Update = Overrides(t, "Update"),
        LateUpdate = Overrides(t, "LateUpdate"),
    });

    private static bool Overrides(Type type, string name)
    {
        // GetMethod prefers the most derived match, so a method still declared by Component itself
        // means that no subclass replaced it.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Component);
    }
}
