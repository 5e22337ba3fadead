namespace Ragline.Game.Progression;

/// <summary>A hat entry: the bonuses it gives its wearer.</summary>
public sealed class Equipment_Hat : Equipment
{
    public Equipment_Hat()
        : base(Equiment_Type.hat)
    {
    }

    public Outfit parameter { get; init; } = new Outfit_Hat();

    public string outfitDescription { get; init; } = "";
}
