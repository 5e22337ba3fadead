namespace Ragline.Game.Match;

/// <summary>Enemy kinds; kind k has value k − 1. Only kinds 1 to 12 have templates.</summary>
public enum Enemy_Type
{
    enemy1 = 0,
    enemy2 = 1,
    enemy3 = 2,
    enemy4 = 3,
    enemy5 = 4,
    enemy6 = 5,
    enemy7 = 6,
    enemy8 = 7,
    enemy9 = 8,
    enemy10 = 9,
    enemy11 = 10,
    enemy12 = 11,
    enemy13 = 12,
    enemy14 = 13,
    enemy15 = 14,
}
