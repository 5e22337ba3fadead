using Ragline.Engine.Core;
using Ragline.Game.Combat;
using Ragline.Game.Progression;

namespace Ragline.Game.Character;

/// <summary>
/// The hat and coat a stickman shows and wears. Showing switches drawn pieces on: one hat piece per hat order and
/// level, ten coat pieces (one per covered body part) per coat order and level. Wearing adds the item's bonuses to
/// health, power gauge and the enabled weapon user, and gives a coat to the coat area. Bonuses only add up:
/// wearing the same item again adds it again.
/// </summary>
public class CharacterOutfit : Component
{
    /// <summary>Hat and coat orders there are pieces for.</summary>
    public const int Orders = 6;

    /// <summary>Levels with pieces (level 0 is a piece for merging, never worn).</summary>
    public const int Levels = 3;

    /// <summary>Pieces of one coat at one level: shirt, trousers, both upper arms, forearms, shins and feet.</summary>
    public const int PiecesPerCoatLevel = 10;

    public Outfit? equipingHat;
    public Outfit? equipingCoat;
    public CharacterInformation? info;
    public CharacterHealth? health;

    /// <summary>Every weapon user of the stickman, looked up when first needed.</summary>
    public CharacterWeapon[] charWeapons = [];

    public CoatSlot? outfitSlot;

    /// <summary>Every hat piece.</summary>
    public GameObject[] outfitRenderers = [];

    /// <summary>Hat pieces of each order, indexed by level − 1.</summary>
    public GameObject[] hat1 = [], hat2 = [], hat3 = [], hat4 = [], hat5 = [], hat6 = [];

    /// <summary>Coat pieces of each order: piece k of level L at index 3k + L − 1.</summary>
    public List<GameObject> coat1 = new(), coat2 = new(), coat3 = new(), coat4 = new(), coat5 = new(), coat6 = new();

    /// <summary>The object holding every drawn piece.</summary>
    public GameObject? outfitrender;

    /// <summary>The followed body parts of the pieces, by <see cref="Render_Type"/>.</summary>
    public Transform[] transformFullPart = [];

    /// <summary>(order, level) of the hat shown; (0, 0) for none.</summary>
    public (int Order, int Level) DisplayedHat { get; private set; }

    public (int Order, int Level) DisplayedCoat { get; private set; }

    protected override void Awake()
    {
        info ??= GetComponentInParent<CharacterInformation>(true);
        health ??= info?.characterHealth;
        outfitSlot ??= GetComponentInChildren<CoatSlot>(true);
    }

    /// <summary>The hat pieces of <paramref name="order"/> (1 to 6); none for any other order.</summary>
    public GameObject[] HatPieces(int order) => order switch
    {
        1 => hat1, 2 => hat2, 3 => hat3, 4 => hat4, 5 => hat5, 6 => hat6, _ => [],
    };

    /// <summary>The coat pieces of <paramref name="order"/> (1 to 6); none for any other order.</summary>
    public List<GameObject>? CoatPieces(int order) => order switch
    {
        1 => coat1, 2 => coat2, 3 => coat3, 4 => coat4, 5 => coat5, 6 => coat6, _ => null,
    };

    /// <summary>Shows hat <paramref name="order"/> at <paramref name="level"/> and hides every other; an order or level without a piece shows no hat.</summary>
    public void DisplayHat(int order, int level)
    {
        foreach (var piece in outfitRenderers) piece.SetActive(false);
        var pieces = HatPieces(order);
        var shown = level >= 1 && level <= pieces.Length;
        if (shown) SwitchOn(pieces[level - 1]);
        DisplayedHat = shown ? (order, level) : (0, 0);
    }

    /// <summary>
    /// Shows the ten pieces of coat <paramref name="order"/> at <paramref name="level"/> and hides every other coat
    /// piece, of every order and level; an order or level without pieces shows no coat.
    /// </summary>
    public void DisplayCoat(int order, int level)
    {
        for (var o = 1; o <= Orders; o++)
        {
            foreach (var piece in CoatPieces(o)!) piece.SetActive(false);
        }

        var pieces = CoatPieces(order);
        var shown = pieces != null && level >= 1 && level <= Levels && pieces.Count >= Levels * PiecesPerCoatLevel;
        if (shown)
        {
            for (var k = 0; k < PiecesPerCoatLevel; k++) SwitchOn(pieces![3 * k + level - 1]);
        }

        DisplayedCoat = shown ? (order, level) : (0, 0);
    }

    public void EquipHat(Outfit? hat)
    {
        equipingHat = hat;
        ApplyHat();
    }

    public void EquipCoat(Outfit? coat)
    {
        equipingCoat = coat;
        ApplyCoat();
    }

    /// <summary>Stores whichever of the two is given, without applying anything.</summary>
    public void EquipOutfit(Outfit? hat, Outfit? coat)
    {
        if (hat != null) equipingHat = hat;
        if (coat != null) equipingCoat = coat;
    }

    /// <summary>Adds the worn hat's bonuses to health (refilling it), the power gauge and the enabled weapon user.</summary>
    public void ApplyHat()
    {
        Wearer()?.characterHealth?.ApplyHat(equipingHat);
        info?.pow?.ApplyHat(equipingHat);
        EnabledWeaponUser()?.ApplyHat(equipingHat);
    }

    /// <summary>As <see cref="ApplyHat"/> with the worn coat; the coat area takes the coat too.</summary>
    public void ApplyCoat()
    {
        Wearer()?.characterHealth?.ApplyCoat(equipingCoat);
        info?.pow?.ApplyCoat(equipingCoat);
        var user = EnabledWeaponUser();
        user?.ApplyCoat(equipingCoat);
        // The held weapon took the coat when it was made, which for the first weapon is before the coat is worn.
        if (user?.equipingWeapon != null) user.equipingWeapon.equipingCoat = equipingCoat;
        outfitSlot?.EquipCoat(equipingCoat);
    }

    private CharacterInformation? Wearer()
    {
        info ??= GetComponentInParent<CharacterInformation>(true);
        health ??= info?.characterHealth;
        return info;
    }

    private CharacterWeapon? EnabledWeaponUser()
    {
        if (Wearer()?.characterWeaponController?.currentCharWeapon is { } current && current.Enabled) return current;
        if (charWeapons.Length == 0) charWeapons = (Wearer()?.GameObject ?? GameObject).GetComponentsInChildren<CharacterWeapon>(true);
        foreach (var user in charWeapons)
        {
            if (user.Exists && user.Enabled) return user;
        }

        return null;
    }

    private static void SwitchOn(GameObject piece)
    {
        piece.SetActive(true);
        foreach (var follow in piece.GetComponentsInChildren<FollowRotation>(true)) follow.Follow();
    }
}
