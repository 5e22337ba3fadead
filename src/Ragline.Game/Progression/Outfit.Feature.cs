namespace Ragline.Game.Progression;

// The catalogue's copy of the entry's level and prices, and the numbers of the coat features.
public partial class Outfit
{
    /// <summary>Carried from the catalogue entry; no operation reads it.</summary>
    public float level;

    /// <summary>Carried, read by no operation.</summary>
    public float baseGoldUpgrade = float.MaxValue;

    /// <summary>Carried, read by no operation.</summary>
    public float baseDiamondUpgrade = float.MaxValue;

    /// <summary>Burn total a <see cref="Extra_Feature.BurnAround"/> coat gives a stickman inside its area.</summary>
    public float totalBurn;

    /// <summary>Seconds that burn lasts.</summary>
    public float timeBurn;

    /// <summary>Slowing of a <see cref="Extra_Feature.DecreaseMoveSpeed"/> coat, in percent.</summary>
    public float decreaseMovespeedValue;

    public float targetHit;

    public float paraMultipli;

    public float powRestore;
}
