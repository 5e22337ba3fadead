using System.Globalization;
using Ragline.Engine.Storage;

namespace Ragline.Game.Progression;

/// <summary>
/// One of the eight endless goals. Its tier starts at 1 and rises with every collection, raising target and
/// reward; progress, tier and the collected flag live in the saved data.
/// </summary>
public class Achivement
{
    /// <summary>Slot index, 0 to 7.</summary>
    public readonly int missionOrder;

    public AchivementType type;

    // Made once: the online timer reads them every second.
    private readonly string _levelKey, _progressKey, _collectKey;

    public Achivement(int order, AchivementType kind)
    {
        missionOrder = order;
        type = kind;
        (_levelKey, _progressKey, _collectKey) = (SaveKeys.LevelOfAchivement(order), SaveKeys.AchivementProgress(order), SaveKeys.AchivementCollect(order));
    }

    /// <summary>The tier, 1 upward.</summary>
    public int LevelOfAchivement
    {
        get => SaveStore.GetInt(_levelKey, 1);
        set => SaveStore.SetInt(_levelKey, value);
    }

    /// <summary>The stored progress, never shown or compared above the target.</summary>
    public float CurrentProgress
    {
        get => MathF.Min(StoredProgress, Amount);
        set => StoredProgress = value;
    }

    /// <summary>The progress as saved, which may run past the target.</summary>
    public float StoredProgress
    {
        get => SaveStore.GetFloat(_progressKey, 0f);
        set => SaveStore.SetFloat(_progressKey, value);
    }

    public bool Collected => SaveStore.GetInt(_collectKey, 0) == 1;

    public float Amount => AmountAt(type, LevelOfAchivement);

    public float Reward => RewardAt(type, LevelOfAchivement);

    public bool IsDone => CurrentProgress >= Amount;

    public string Description
    {
        get
        {
            var shown = Amount.ToString(CultureInfo.InvariantCulture);
            return type switch
            {
                AchivementType.Kill => $"Kill {shown} enemies",
                AchivementType.UseSkill => $"Use {shown} skills",
                AchivementType.CompleteDaily => $"Complete {shown} Daily Missions",
                AchivementType.OpenChest1 => $"Open {shown} chests",
                AchivementType.EarnCoin => $"Earn {shown} coins",
                AchivementType.Online => $"Online total {shown} seconds",
                AchivementType.Upgrade => $"Upgrade {shown} equipments",
                AchivementType.DealDamage => $"Deal {shown} damages",
                _ => "",
            };
        }
    }

    public static float AmountAt(AchivementType kind, int tier) => kind switch
    {
        AchivementType.Kill => 5f * tier,
        AchivementType.UseSkill => 5f * tier,
        AchivementType.CompleteDaily => 3f * tier,
        AchivementType.OpenChest1 => 3f * tier,
        AchivementType.EarnCoin => 2000f * tier,
        AchivementType.Online => 150f * tier,
        AchivementType.Upgrade => 2f * tier,
        AchivementType.DealDamage => 1000f * tier,
        _ => float.MaxValue,
    };

    public static float RewardAt(AchivementType kind, int tier) => kind switch
    {
        AchivementType.Kill => 450f * tier - 50f,
        AchivementType.UseSkill => 500f * tier + 100f,
        AchivementType.CompleteDaily => 1500f * tier - 500f,
        AchivementType.OpenChest1 => 1000f * tier + 500f,
        AchivementType.EarnCoin => 550f * tier + 200f,
        AchivementType.Online => 600f * tier - 50f,
        AchivementType.Upgrade => 2150f * tier - 40f,
        AchivementType.DealDamage => 500f * tier + 50f,
        _ => 0f,
    };
}
