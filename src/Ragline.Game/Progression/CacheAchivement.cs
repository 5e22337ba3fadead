namespace Ragline.Game.Progression;

/// <summary>One kind's tally of achievement events during a battle.</summary>
public sealed class CacheAchivement(AchivementType type)
{
    public readonly AchivementType type = type;

    public float amount;
}
