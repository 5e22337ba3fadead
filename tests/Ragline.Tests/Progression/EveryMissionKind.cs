using Ragline.Game.Progression;

namespace Ragline.Tests.Progression;

/// <summary>Replaces a level's three drawn missions with one of every kind, so a test can read what the battle relays to each.</summary>
public static class EveryMissionKind
{
    public static void Track(IngameMissionController controller)
    {
        controller.ingameMissions.Clear();
        foreach (var type in Enum.GetValues<InGameMissionType>())
        {
            var (amount, shown) = IngameMissionController.Target(type, 1);
            controller.ingameMissions.Add(new IngameMission
            {
                missionOrder = controller.ingameMissions.Count + 1, type = type, Amount = amount, Shown = shown, Reward = 100f,
            });
        }
    }

    public static float Progress(this IngameMissionController controller, InGameMissionType type) =>
        (controller.Find(type) ?? throw new InvalidOperationException($"No {type} mission.")).CurrentProgress;
}

/// <summary>Makes today's daily draw the given kinds (targets as a fresh draw's lowest), so a test knows which kinds count.</summary>
public static class TodaysMissions
{
    public static void Are(DailyMissionController controller, params MissionType[] kinds)
    {
        SaveEncoding.SetDay(SaveKeys.MissionDay, controller.clock.GetLocalNow().Date);
        controller.todayMissions.Clear();
        for (var slot = 0; slot < kinds.Length; slot++)
        {
            var mission = new Mission(slot, kinds[slot], Mission.TargetRange(kinds[slot]).Min);
            controller.todayMissions.Add(mission);
        }
    }
}
