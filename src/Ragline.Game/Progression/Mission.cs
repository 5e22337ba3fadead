using System.Globalization;
using Ragline.Engine.Storage;

namespace Ragline.Game.Progression;

/// <summary>
/// One of the day's five mission slots. Only the slot number and kind live here; progress, target and the
/// collected flag are read from and written to the saved data at every use.
/// </summary>
public class Mission
{
    /// <summary>Slot index, 0 to 4.</summary>
    public readonly int missionOrder;

    public MissionType type;

    // Made once: the online timer reads them every second.
    private readonly string _progressKey, _amountKey, _typeKey, _collectKey;

    /// <summary>A slot as saved.</summary>
    public Mission(int order)
    {
        missionOrder = order;
        (_progressKey, _amountKey, _typeKey, _collectKey) = (SaveKeys.DailyMissionProgress(order), SaveKeys.DailyMissionAmount(order),
            SaveKeys.DailyMissionType(order), SaveKeys.DailyMissionCollect(order));
        type = (MissionType)IntType;
    }

    /// <summary>A freshly drawn slot of <paramref name="drawn"/>: progress 0, a new target, not collected.</summary>
    public Mission(int order, MissionType drawn, int target)
        : this(order)
    {
        type = drawn;
        CurrentProgress = 0f;
        IntType = (int)drawn;
        Amount = target;
        Collected = false;
    }

    public float CurrentProgress
    {
        get => SaveStore.GetFloat(_progressKey, 0f);
        set => SaveStore.SetFloat(_progressKey, value);
    }

    public float Amount
    {
        get => SaveStore.GetFloat(_amountKey, 0f);
        set => SaveStore.SetFloat(_amountKey, value);
    }

    public int IntType
    {
        get => SaveStore.GetInt(_typeKey, 0);
        set => SaveStore.SetInt(_typeKey, value);
    }

    public bool Collected
    {
        get => SaveEncoding.GetBool(_collectKey, false);
        set => SaveEncoding.SetBool(_collectKey, value);
    }

    public bool IsDone => Amount <= CurrentProgress;

    public string Description
    {
        get
        {
            var amount = Amount;
            var shown = amount.ToString(CultureInfo.InvariantCulture);
            return type switch
            {
                MissionType.Kill => $"Kill {shown} enemies",
                MissionType.Online => $"Online {shown}s ",
                MissionType.UseSkill => $"Use {shown} skills",
                MissionType.KillEnemyBySkill => $"Kill {shown} enemy by skill",
                MissionType.OpenChest => $"Open {((int)MathF.Round(amount)).ToString(CultureInfo.InvariantCulture)} chests",
                MissionType.Upgrade => $"Upgrade {shown} equipments",
                MissionType.Complete => $"Complete {shown} levels",
                MissionType.CompleteTime => $"Complete {shown} levels under 120s",
                _ => "",
            };
        }
    }

    /// <summary>Coins paid on collection, to the nearest whole number (halves to even).</summary>
    public float Reward => MathF.Round(RewardFor(type, Amount));

    /// <summary>The coins a slot of <paramref name="kind"/> with target <paramref name="target"/> pays, before rounding.</summary>
    public static float RewardFor(MissionType kind, float target) => kind switch
    {
        MissionType.Kill => target * 50f,
        MissionType.Online => 1000f,
        MissionType.UseSkill => target * 70f,
        MissionType.KillEnemyBySkill => target * 150f,
        MissionType.OpenChest => target * 300f,
        MissionType.Upgrade => 1000f,
        MissionType.Complete => target * 300f,
        MissionType.CompleteTime => target * 700f,
        _ => 0f,
    };

    /// <summary>The inclusive range a new slot's target is drawn from.</summary>
    public static (int Min, int Max) TargetRange(MissionType kind) => kind switch
    {
        MissionType.Kill => (15, 24),
        MissionType.Online => (300, 300),
        MissionType.UseSkill => (20, 30),
        MissionType.KillEnemyBySkill => (8, 12),
        MissionType.OpenChest => (4, 6),
        MissionType.Upgrade => (1, 1),
        MissionType.Complete => (5, 5),
        MissionType.CompleteTime => (3, 3),
        _ => (0, 0),
    };
}
