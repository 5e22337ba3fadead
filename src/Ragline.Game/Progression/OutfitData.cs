namespace Ragline.Game.Progression;

/// <summary>Older plain outfit record; the worn one is read by locomotion for its speed bonus.</summary>
public sealed class OutfitData
{
    public int id;
    public string name = "";
    public int hpModifier;

    /// <summary>Percent bonus on walking speed.</summary>
    public int speedModifier;

    public int price;
    public string spriteName = "";
}
