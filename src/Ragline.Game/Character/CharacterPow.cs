using Ragline.Engine.Core;

namespace Ragline.Game.Character;

/// <summary>
/// The power gauge of a stickman. Stand-in: the gauge fills and raises its change event; which skills are
/// affordable (<see cref="OnCheckPow"/>) needs the weapon users and is not raised yet.
/// </summary>
public class CharacterPow : Component
{
    /// <summary>Power points a hit taken adds.</summary>
    public const int PowPerHitTaken = 5;

    public int maxPow = 200;
    public int currentPow;
    public int oldPow;

    /// <summary>Raised on every change: (old, new, max).</summary>
    public event Action<int, int, int>? OnPowChangeValue;

    /// <summary>Raised on every change: which of the three skills are affordable.</summary>
    public event Action<bool, bool, bool>? OnCheckPow;

    /// <summary>Adds <paramref name="value"/> (negative to spend), up to the maximum, and notifies.</summary>
    public void OnPowChange(int value)
    {
        currentPow = Math.Min(maxPow, currentPow + value);
        OnPowChangeValue?.Invoke(oldPow, currentPow, maxPow);
        oldPow = currentPow;
    }

    /// <summary>Handler of the owner's damage event: every hit taken fills the gauge a little.</summary>
    public void OnStickmanTakeDamage(CharacterInformation? attacker, float value, bool isHeadShot)
    {
        if (value > 0f) OnPowChange(PowPerHitTaken);
    }

    internal bool HasAffordabilityListeners => OnCheckPow != null;
}
