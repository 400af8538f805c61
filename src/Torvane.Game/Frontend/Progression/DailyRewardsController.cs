using Torvane.Engine.Scenes;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Store;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Progression;

/// <summary>
/// Keeps the wait for the next daily reward, and moves the home screen's start-up on to the products. The count-down
/// runs in seconds of double precision: a wait of days would stand still in single.
/// </summary>
public sealed class DailyRewardsController : Component
{
    public static DailyRewardsController? Instance => World.Current.Singleton<DailyRewardsController>();

    /// <summary>0 when the next reward can be claimed now.</summary>
    public double RemainingSeconds { get; private set; }

    public void Initialize() => WebRequestManager.Instance.GetDailyRewardRemainingTime(ProcessRemainingTime);

    public void ProcessRemainingTime(DailyRewardRemainingTimeDTO reply)
    {
        if (IsDestroyed)
            return;

        string text = reply.dailyRewardRemainingTime;
        UserData.Instance.DailyRewardRemainingTime = text;
        RemainingSeconds = text == DailyRewardRemainingTimeDTO.AvailableNow ? 0 : StaticData.ParseTimeString(text);
        StoreController.Instance?.GetProducts();
    }

    protected override void OnCreate() => World.SetSingleton(this);
}
