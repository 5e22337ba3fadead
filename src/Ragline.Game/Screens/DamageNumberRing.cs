using System.Collections;

namespace Ragline.Game.Screens;

/// <summary>
/// A fixed number of damage numbers with the time each appeared, oldest first; adding to a full ring drops
/// the oldest. Slots are stable while a number lives, so a label can be kept per slot.
/// </summary>
public sealed class DamageNumberRing : IReadOnlyList<DamageNumber>
{
    private readonly DamageNumber[] _items;
    private readonly float[] _born;
    private int _head;

    public DamageNumberRing(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        _items = new DamageNumber[capacity];
        _born = new float[capacity];
    }

    public int Capacity => _items.Length;

    public int Count { get; private set; }

    public DamageNumber this[int index] => _items[SlotOf(index)];

    /// <summary>The slot of the <paramref name="index"/>-th oldest number.</summary>
    public int SlotOf(int index)
    {
        if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
        return (_head + index) % _items.Length;
    }

    public DamageNumber At(int slot) => _items[slot];

    public float BornAt(int slot) => _born[slot];

    /// <summary>Adds a number that appeared at <paramref name="time"/> and returns its slot.</summary>
    public int Add(DamageNumber number, float time)
    {
        int slot;
        if (Count == _items.Length)
        {
            slot = _head;
            _head = (_head + 1) % _items.Length;
        }
        else
        {
            slot = (_head + Count) % _items.Length;
            Count++;
        }

        _items[slot] = number;
        _born[slot] = time;
        return slot;
    }

    /// <summary>Drops the oldest number and returns the slot it had.</summary>
    public int RemoveOldest()
    {
        if (Count == 0) throw new InvalidOperationException("The ring is empty.");
        var slot = _head;
        _items[slot] = default;
        _head = (_head + 1) % _items.Length;
        Count--;
        return slot;
    }

    public void Clear()
    {
        Array.Clear(_items);
        _head = 0;
        Count = 0;
    }

    public IEnumerator<DamageNumber> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
