namespace Ragline.Game.Progression;

/// <summary>A coat entry: the bonuses it gives its wearer.</summary>
public sealed class Equipment_Coat : Equipment
{
    public Equipment_Coat()
        : base(Equiment_Type.coat)
    {
    }

    public Outfit parameter { get; init; } = new Outfit_Coat();

    public string outfitDescription { get; init; } = "";
}
