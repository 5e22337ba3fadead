namespace Ragline.Game.Progression;

/// <summary>
/// The equipment catalogue and the currency and equipping operations. Stand-in: bare catalogue lists (four
/// levels per kind, in order-number order), the saved balances and the equipped entries; adding rewards
/// and the currency sounds and displays come with the equipment model.
/// </summary>
public class Inventory
{
    public const int WeaponKinds = 10;
    public const int OutfitKinds = 6;
    public const int LevelsPerKind = 4;

    public List<Equipment> weapons = new();
    public List<Equipment> coats = new();
    public List<Equipment> hats = new();

    /// <summary>A catalogue of every weapon, hat and coat kind at levels 0 to 3, without bonuses.</summary>
    public static Inventory CreateCatalogue()
    {
        var inventory = new Inventory();
        Fill(inventory.weapons, Equiment_Type.weapon, WeaponKinds);
        Fill(inventory.hats, Equiment_Type.hat, OutfitKinds);
        Fill(inventory.coats, Equiment_Type.coat, OutfitKinds);
        return inventory;
    }

    public float Coin
    {
        get => DataPlayer.Coin;
        set => DataPlayer.Coin = value;
    }

    public float Diamond
    {
        get => DataPlayer.Diamond;
        set => DataPlayer.Diamond = value;
    }

    /// <summary>The entry at the saved weapon position; none when the list is too short for it.</summary>
    public Equipment? EquipingWeapon => At(weapons, DataPlayer.OrderOfEquipingWeapon);

    /// <summary>None when no hat is equipped (saved position 0).</summary>
    public Equipment? EquipingHat => At(hats, DataPlayer.OrderOfEquipingHat);

    /// <summary>None when no coat is equipped (saved position 0).</summary>
    public Equipment? EquipingCoat => At(coats, DataPlayer.OrderOfEquipingCoat);

    private static Equipment? At(List<Equipment> list, int position) =>
        position >= 1 && position <= list.Count ? list[position - 1] : null;

    private static void Fill(List<Equipment> list, Equiment_Type type, int kinds)
    {
        for (var order = 1; order <= kinds; order++)
        {
            for (var level = 0; level < LevelsPerKind; level++)
            {
                list.Add(new Equipment
                {
                    equiment_Type = type,
                    order = order,
                    level = level,
                    parameter = type == Equiment_Type.weapon ? null : new Outfit(),
                });
            }
        }
    }
}
