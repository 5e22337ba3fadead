namespace Ragline.Game.Progression;

/// <summary>An older outfit record kept in the catalogue list of <see cref="Storage"/>.</summary>
public sealed class OutfitData
{
    public int id;
    public string name = "";
    public int hpModifier;
    public int speedModifier;
    public int price;
    public string spriteName = "";
}
