namespace Ragline.Game.Progression;

// The values an outfit gives its wearer's attacks and skill objects.
public partial class Outfit
{
    public float increasePhysicDamage;
    public float increasePhysicDamagePercent;
    public float increaseMagicDamage;
    public float increaseMagicDamagePercent;
    public float increaseAllDamage;
    public float increaseAllDamagePercent;
    public float lifeStealPhysicDamage;
    public float lifeStealSkillDamage;
    public float increasePow;
    public float increasePowPercent;
    public Extra_Feature feature;

    /// <summary>Burn total that the wearer's skill objects give a victim.</summary>
    public float totalBurnSkill;

    /// <summary>Seconds that burn lasts.</summary>
    public float timeBurnSkill;
}
