using Ragline.Engine.Core;
using Ragline.Game.Combat;
using Ragline.Game.Progression;

namespace Ragline.Game.Character;

/// <summary>
/// The power gauge that weapon skills spend. Physical hits dealt above 1 damage add 10 points, hits taken
/// add 5, a skill's cost is taken when it starts; every change is announced with the affordable skills.
/// The gauge has no floor: a skill whose cost has a fraction starts on the truncated cost and takes the
/// rounded one, so it may leave the gauge a point below zero.
/// </summary>
public class CharacterPow : Component
{
    /// <summary>Power points a hit taken adds.</summary>
    public const int PowPerHitTaken = 5;

    /// <summary>Gauge size before bonuses.</summary>
    public const int BasePow = 200;

    /// <summary>Gauge size; content never rises above it.</summary>
    public int maxPow = BasePow;

    public int currentPow;

    /// <summary>Content before the last change.</summary>
    public int oldPow;

    public CharacterInformation? info;

    /// <summary>Flat gauge bonus of the hat and coat worn, points.</summary>
    public float increasePow;

    /// <summary>Percent gauge bonus of the hat and coat worn (10 means 10 %).</summary>
    public float increasePowPercent;

    /// <summary>Raised on every change: (old, new, max).</summary>
    public event Action<int, int, int>? OnPowChangeValue;

    /// <summary>Raised on every change: whether skills 1, 2 and 3 are affordable with the enabled weapon.</summary>
    public event Action<bool, bool, bool>? OnCheckPow;

    internal bool HasAffordabilityListeners => OnCheckPow != null;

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

    /// <summary>
    /// Size from the bonuses: the whole number nearest (flat + 200) × (1 + percent / 100), halves to even.
    /// Content above a smaller size stays until the next change.
    /// </summary>
    public void SetMaxPow() =>
        maxPow = (int)MathF.Round((increasePow + BasePow) * (1f + increasePowPercent / 100f), MidpointRounding.ToEven);

    /// <summary>Adds the hat's gauge bonuses (none: nothing) and sizes the gauge again.</summary>
    public void ApplyHat(Outfit? hat) => Apply(hat);

    public void ApplyCoat(Outfit? coat) => Apply(coat);

    private void Apply(Outfit? outfit)
    {
        if (outfit != null)
        {
            increasePow += outfit.increasePow;
            increasePowPercent += outfit.increasePowPercent;
        }

        SetMaxPow();
    }

    /// <summary>Handler of the owner's damage event: every hit taken fills the gauge a little.</summary>
    public void OnStickmanTakeDamage(CharacterInformation? attacker, float value, bool isHeadShot)
    {
        if (value > 0f) OnPowChange(PowPerHitTaken);
    }

    private CharacterWeapon? CurrentWeapon() =>
        info?.characterWeaponController?.currentCharWeapon ?? info?.EnableCharWeapon;
}
