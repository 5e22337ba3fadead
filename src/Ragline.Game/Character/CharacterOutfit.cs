using Ragline.Engine.Core;
using Ragline.Game.Progression;

namespace Ragline.Game.Character;

/// <summary>
/// The hat and coat a stickman wears. Stand-in: records what is shown and worn; nothing is drawn, and of the
/// bonuses only the power gauge's are applied yet.
/// </summary>
public class CharacterOutfit : Component
{
    public Outfit? equipingHat;
    public Outfit? equipingCoat;

    /// <summary>(order, level) of the hat shown; (0, 0) for none.</summary>
    public (int Order, int Level) DisplayedHat { get; private set; }

    public (int Order, int Level) DisplayedCoat { get; private set; }

    public void DisplayHat(int order, int level) => DisplayedHat = (order, level);

    public void DisplayCoat(int order, int level) => DisplayedCoat = (order, level);

    public void EquipHat(Outfit? hat)
    {
        equipingHat = hat;
        Pow()?.ApplyHat(hat);
    }

    public void EquipCoat(Outfit? coat)
    {
        equipingCoat = coat;
        Pow()?.ApplyCoat(coat);
    }

    private CharacterPow? Pow() => GetComponentInParent<CharacterInformation>(true)?.pow;
}
