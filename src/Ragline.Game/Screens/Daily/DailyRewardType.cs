namespace Ragline.Game.Screens.Daily;

/// <summary>The seven days of the reward row.</summary>
public enum DailyRewardType
{
    Day1 = 0,
    Day2 = 1,
    Day3 = 2,
    Day4 = 3,
    Day5 = 4,
    Day6 = 5,
    Day7 = 6,
}
