namespace Ragline.Engine.Core;

/// <summary>
/// The one-per-world components of a game (its managers), each in a slot named by its type. A component
/// claims its slot in Awake and gives it up when destroyed; the world empties every slot when it is torn
/// down, so nothing outlives its world or is seen from another.
/// </summary>
public sealed class WorldSingletons
{
    private readonly Dictionary<Type, Component> _slots = new();

    /// <summary>The live component in the slot of <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : Component
    {
        if (!_slots.TryGetValue(typeof(T), out var c)) return null;
        if (c.Exists && c.GameObject.Exists) return (T)c;
        _slots.Remove(typeof(T));
        return null;
    }

    /// <summary>Puts <paramref name="component"/> in its slot, replacing whatever held it.</summary>
    public void Set<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        _slots[typeof(T)] = component;
    }

    /// <summary>
    /// Puts <paramref name="component"/> in its slot and returns the other live component that held it, if any,
    /// for the caller to destroy: the rule of managers where a newer copy replaces the older.
    /// </summary>
    public T? Replace<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        var held = Get<T>();
        _slots[typeof(T)] = component;
        return held != null && !ReferenceEquals(held, component) ? held : null;
    }

    /// <summary>
    /// Puts <paramref name="component"/> in its slot unless another live component holds it; false then,
    /// and the slot keeps its holder.
    /// </summary>
    public bool TryClaim<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        var held = Get<T>();
        if (held != null && !ReferenceEquals(held, component)) return false;
        _slots[typeof(T)] = component;
        return true;
    }

    /// <summary>Empties the slot of <typeparamref name="T"/> if <paramref name="component"/> holds it.</summary>
    public void Clear<T>(T component) where T : Component
    {
        if (_slots.TryGetValue(typeof(T), out var c) && ReferenceEquals(c, component)) _slots.Remove(typeof(T));
    }

    /// <summary>How many slots are held (live or not yet noticed as destroyed).</summary>
    public int Count => _slots.Count;

    internal void ClearAll() => _slots.Clear();
}
