using System.Globalization;

namespace Ragline.Game.Progression;

/// <summary>
/// One catalogue entry: a weapon, hat or coat kind at one level (0 to 3). Authored data, shared read-only by
/// every world; only the saved count (<see cref="Amount"/>) changes, and it lives in saved data.
/// </summary>
public abstract class Equipment
{
    /// <summary>Highest level; an entry at it cannot be upgraded.</summary>
    public const int MaxLevel = 3;

    /// <summary>Copies that merge into one copy of the next level.</summary>
    public const int CopiesPerUpgrade = 3;

    /// <summary>Factor by which the computed upgrade price grows per level.</summary>
    public const float PriceGrowth = 2.13f;

    /// <summary>Marks a price that is not set: <see cref="UpgradeConsum"/> then computes from the base price.</summary>
    public const int NoPrice = -1;

    protected Equipment(Equiment_Type type) => equiment_Type = type;

    public Equiment_Type equiment_Type { get; }

    /// <summary>1-based kind number within its type (weapon order for weapons).</summary>
    public int order { get; init; }

    /// <summary>Display name.</summary>
    public string nameOfEquiment { get; init; } = "";

    /// <summary>0 to 3.</summary>
    public int level { get; init; }

    public Upgrade_Consum_Type upgradeConsumType { get; init; }

    /// <summary>Fixed upgrade price; <see cref="NoPrice"/> means it is computed from the base price.</summary>
    public int UpgradeConsum { get; init; } = NoPrice;

    public int baseGoldUpgrade { get; init; } = NoPrice;

    public int baseDiamondUpgrade { get; init; } = NoPrice;

    public Equipment_Quality qualityOfEquipment { get; init; }

    /// <summary>The entry of the same kind one level up; none at level 3.</summary>
    public Equipment? nextLevelEquipment { get; internal set; }

    /// <summary>level + 4 × order − 3: the index of the saved count and the entry's 1-based place in its list.</summary>
    public int OrderOfEquipment => level + 4 * order - 3;

    /// <summary>Saved copies held of this entry.</summary>
    public int Amount
    {
        get => DataPlayer.GetEquipmentAmount(equiment_Type, OrderOfEquipment);
        set => DataPlayer.SetEquipmentAmount(equiment_Type, OrderOfEquipment, value);
    }

    public bool IsOwned => Amount > 0;

    /// <summary>Level 2 or less with at least three copies: three can merge into the next level.</summary>
    public bool IsUpgradeable => level < MaxLevel && Amount >= CopiesPerUpgrade;

    /// <summary>
    /// The upgrade price in the entry's currency: the fixed price when set, otherwise the currency's base
    /// price × 2.13^level in single precision, truncated toward zero (base 100: 100, 213, 453, 966).
    /// </summary>
    public int GetUpgradeConsum
    {
        get
        {
            if (UpgradeConsum != NoPrice) return UpgradeConsum;
            var basePrice = upgradeConsumType == Upgrade_Consum_Type.diamond ? baseDiamondUpgrade : baseGoldUpgrade;
            return (int)(basePrice * MathF.Pow(PriceGrowth, level));
        }
    }

    /// <summary>"W", "H" or "C", then order, "_", level: weapon kind 3 at level 2 is "W3_2".</summary>
    public string GetNameOfSprite
    {
        get
        {
            var letter = equiment_Type switch
            {
                Equiment_Type.weapon => "W",
                Equiment_Type.hat => "H",
                Equiment_Type.coat => "C",
                _ => null,
            };
            return letter == null ? "" : string.Create(CultureInfo.InvariantCulture, $"{letter}{order}_{level}");
        }
    }

    /// <summary>The rarity frame: "GreenBG", "BlueBG", "RedBG", else "WhiteBG".</summary>
    public string GetNameOfBGSprite => qualityOfEquipment switch
    {
        Equipment_Quality.Green => "GreenBG",
        Equipment_Quality.Blue => "BlueBG",
        Equipment_Quality.Red => "RedBG",
        _ => "WhiteBG",
    };

    public override string ToString() => $"{nameOfEquiment} ({GetNameOfSprite})";
}
