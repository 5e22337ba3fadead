namespace Ragline.Game.Progression;

/// <summary>Kinds of achievement, one slot each.</summary>
public enum AchivementType
{
    Kill = 0,
    UseSkill = 1,
    CompleteDaily = 2,
    OpenChest1 = 3,
    EarnCoin = 4,
    Online = 5,
    Upgrade = 6,
    DealDamage = 7,
}
