namespace Ragline.Game.Progression;

/// <summary>A hat entry: the bonuses it gives its wearer.</summary>
public sealed class Equipment_Hat : Equipment_Outfit
{
    public Equipment_Hat()
        : base(Equiment_Type.hat, new Outfit_Hat())
    {
    }
}
