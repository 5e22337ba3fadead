using Ragline.Engine.Core;
using Ragline.Game.Combat;

namespace Ragline.Game.Character;

/// <summary>
/// The power gauge that weapon skills spend. Physical hits dealt above 1 damage add 10 points, a skill's
/// cost is taken when it starts; every change is announced with the affordable skills. Gauge bonuses from
/// outfits, the size rule and the gain on taking damage are not built yet.
/// </summary>
public class CharacterPow : Component
{
    /// <summary>Gauge size; content never rises above it.</summary>
    public int maxPow = 200;

    public int currentPow;

    /// <summary>Content before the last change.</summary>
    public int oldPow;

    public CharacterInformation? info;

    public float increasePow;
    public float increasePowPercent;

    /// <summary>Raised on every change: (old, new, max).</summary>
    public event Action<int, int, int>? OnPowChangeValue;

    /// <summary>Raised on every change: whether skills 1, 2 and 3 are affordable with the enabled weapon.</summary>
    public event Action<bool, bool, bool>? OnCheckPow;

    protected override void Awake() => info ??= GetComponentInParent<CharacterInformation>(true);

    /// <summary>Adds <paramref name="value"/> (negative to spend) up to <see cref="maxPow"/>; no lower bound.</summary>
    public void OnPowChange(int value)
    {
        currentPow = Math.Min(maxPow, currentPow + value);
        OnPowChangeValue?.Invoke(oldPow, currentPow, maxPow);
        if (OnCheckPow != null)
        {
            var weapon = CurrentWeapon();
            OnCheckPow(
                weapon != null && weapon.CheckPow(1, currentPow),
                weapon != null && weapon.CheckPow(2, currentPow),
                weapon != null && weapon.CheckPow(3, currentPow));
        }

        oldPow = currentPow;
    }

    public bool CheckPow(int value) => currentPow >= value;

    private CharacterWeapon? CurrentWeapon() =>
        info?.characterWeaponController?.currentCharWeapon ?? info?.EnableCharWeapon;
}
