namespace Ragline.Game.Audio;

/// <summary>
/// Where each sound of <see cref="SoundContronller"/> sits in its clip table. The table holds 45 clips;
/// 0, 1, 2 and 25 are played by no operation of the controller (the stickman's pickup and the arena's sounds).
/// </summary>
public static class SoundIndex
{
    public const int Count = 45;

    public const int Pickup = 0;
    public const int Saw = 1;
    public const int Explosion = 2;
    public const int HammerMaceAxe = 3;
    public const int Click = 4;
    public const int Coin = 5;
    public const int Diamond = 6;
    public const int Giao1 = 7;
    public const int Giao3 = 8;
    public const int Hit = 9;
    public const int Shot1 = 10;
    public const int Shot2 = 11;
    public const int Shield1 = 12;
    public const int Shield2 = 13;
    public const int Shield3 = 14;
    public const int Sword2 = 15;
    public const int Sword3 = 16;
    public const int BladeSwing = 17;
    public const int OpenBox = 18;
    public const int Axe1 = 19;
    public const int Axe3 = 20;
    public const int Axe2 = 21;
    public const int Spin = 22;
    public const int Spear1 = 23;
    public const int Spear2 = 24;
    public const int PowerUp = 25;
    public const int Mace1 = 26;
    public const int Mace2 = 27;
    public const int Mace3 = 28;
    public const int Upgrade = 29;
    public const int Claw2 = 30;
    public const int Claw3 = 31;
    public const int Claw1 = 32;
    public const int Bua1_1 = 33;
    public const int Bua1_2 = 34;
    public const int Bua2_1 = 35;
    public const int Bua2_2 = 36;
    public const int Bua3_1 = 37;
    public const int Bua3_2 = 38;
    public const int Lose = 39;
    public const int Win = 40;
    public const int Spear3 = 41;
    public const int Swing = 42;
    public const int Jump = 43;
    public const int Die = 44;

    /// <summary>Music tracks: the menu's and the battle's.</summary>
    public const int MenuMusic = 0;
    public const int BattleMusic = 1;
}
