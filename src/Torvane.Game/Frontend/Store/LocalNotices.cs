using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Shared.Economy;

namespace Torvane.Game.Frontend.Store;

/// <summary>The reminders that the game leaves with the system's notifications: the free gift's and the daily reward's.</summary>
public static class LocalNotices
{
    /// <summary>A claimed gift can be claimed again after this long: the backend's own wait.</summary>
    public static readonly TimeSpan GiftDelay = Claims.GiftInterval;

    /// <summary>A claimed daily reward unlocks the next after this long: the backend's own wait.</summary>
    public static readonly TimeSpan DailyRewardDelay = Claims.DailyRewardInterval;

    public static void ScheduleGift(World world) =>
        Schedule(world, "IAP_GIFT_TITLE_NOTIFICATION", "IAP_GIFT_NOTIFICATION", GiftDelay);

    public static void ScheduleDailyReward(World world) =>
        Schedule(world, "DAILY_REWARD_TITLE_NOTIFICATION", "DAILY_REWARD_NOTIFICATION", DailyRewardDelay);

    /// <summary>Nothing is ever cancelled: each call adds one notice, in the language of the moment.</summary>
    private static void Schedule(World world, string titleKey, string textKey, TimeSpan delay)
    {
        var texts = Localization.Current;
        world.Platform.Notifier.Schedule(texts.Get(titleKey), texts.Get(textKey), delay);
    }
}
