namespace Ragline.Game.Progression;

/// <summary>The currency an entry's upgrade is paid in.</summary>
public enum Upgrade_Consum_Type
{
    gold = 0,
    diamond = 1,
}
