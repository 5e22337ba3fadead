using Ragline.Engine.Core;

namespace Ragline.Game.Screens;

/// <summary>The daily reward screen. Stand-in: counts the badge checks of the online timer.</summary>
public class DailyRewardUI : Component
{
    public int CheckPushNotificationCalls { get; private set; }

    public void CheckPushNotification() => CheckPushNotificationCalls++;
}
