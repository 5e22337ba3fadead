namespace Ragline.Game.Progression;

/// <summary>A hat or coat entry: the bonuses it gives its wearer.</summary>
public abstract class Equipment_Outfit : Equipment
{
    protected Equipment_Outfit(Equiment_Type type, Outfit parameter)
        : base(type) => this.parameter = parameter;

    public Outfit parameter { get; init; }

    public string outfitDescription { get; init; } = "";
}
