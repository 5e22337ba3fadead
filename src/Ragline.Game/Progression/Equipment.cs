namespace Ragline.Game.Progression;

/// <summary>
/// One catalogue entry: a weapon, hat or coat kind at one level (0 to 3). Stand-in: only what the battle
/// reads (kind, level, the saved count and a hat's or coat's bonuses); names, prices and rarity come with
/// the equipment model.
/// </summary>
public class Equipment
{
    public Equiment_Type equiment_Type;

    /// <summary>1-based kind number within its type.</summary>
    public int order;

    /// <summary>0 to 3.</summary>
    public int level;

    /// <summary>Bonuses of a hat or coat; none for weapons.</summary>
    public Outfit? parameter;

    /// <summary>level + 4 × order − 3: the index of the saved count and the entry's 1-based place in its list.</summary>
    public int OrderOfEquipment => level + 4 * order - 3;

    /// <summary>Saved copies held of this entry.</summary>
    public int Amount
    {
        get => DataPlayer.GetEquipmentAmount(equiment_Type, OrderOfEquipment);
        set => DataPlayer.SetEquipmentAmount(equiment_Type, OrderOfEquipment, value);
    }
}
