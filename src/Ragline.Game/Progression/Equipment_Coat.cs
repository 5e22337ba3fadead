namespace Ragline.Game.Progression;

/// <summary>A coat entry: the bonuses it gives its wearer.</summary>
public sealed class Equipment_Coat : Equipment_Outfit
{
    public Equipment_Coat()
        : base(Equiment_Type.coat, new Outfit_Coat())
    {
    }
}
