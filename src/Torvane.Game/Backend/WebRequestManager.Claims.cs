using Torvane.Shared.Rest;

namespace Torvane.Game.Backend;

// A plain claim reports a prize that the tables name. A surprise claim brings back what the backend drew for the ball.
public sealed partial class WebRequestManager
{
    private const string RewardClaimed = "Success claiming reward";

    public void ClaimTrophyRoadReward(int index) =>
        SendChange(Change(Routes.ClaimTrophyRoadRewardUrl, new RewardIndexDTO { indexToUnlock = index }), RewardClaimed);

    public void ClaimTrophyRoadSorpriseReward(int indexToUnlock, Action<SorpriseTrophyResponseDTO> drawn) =>
        ClaimBall(Routes.ClaimTrophyRoadSorpriseRewardUrl, new SorpriseRewardDTO { indexToUnlock = indexToUnlock }, drawn);

    /// <param name="index">The level's, from 0. The extra prize has the index after the last level's.</param>
    public void ClaimSeasonPassReward(int index, bool pay) => SendChange(
        Change(Routes.ClaimSeasonPassRewardUrl, new ClaimSeassonPassRewardDTO { indexToUnlock = index, pay = pay }),
        "Success at claim season pass element");

    public void ClaimSeasonPassSorpriseReward(int indexToUnlock, bool pay, Action<SorpriseTrophyResponseDTO> drawn) => ClaimBall(
        Routes.ClaimSeasonPassSorpriseRewardUrl,
        new SeasonPassSorpriseRewardDTO { indexToUnlock = indexToUnlock, pay = pay },
        drawn);

    public void EnableGoldenPass() =>
        SendChange(Post(Routes.EnableGoldenPassUrl, Credential.Bearer), "Success at Enabling Golden Pass");

    /// <summary>Reports that the rest of the current pass level was bought with gems.</summary>
    public void ExchangeGemsForXP() => SendChange(Change(Routes.ExchangeGemsForXPUrl), "Success at Exchange Gems for XP");

    public void ClaimDailyReward(int index) => SendChange(
        Post(Routes.ClaimDailyRewardUrl, Credential.Bearer, new RewardIndexDTO { indexToUnlock = index }),
        "Success claiming daily reward");

    public void ClaimDailySorpriseReward(int indexToUnlock, Action<SorpriseTrophyResponseDTO> drawn) =>
        ClaimBall(Routes.ClaimDailySorpriseRewardUrl, new SorpriseRewardDTO { indexToUnlock = indexToUnlock }, drawn);

    /// <param name="trophyIndex">0, 1 or 2.</param>
    public void ClaimDailyWinTrophy(int trophyIndex, Action<SorpriseTrophyResponseDTO> drawn) =>
        ClaimBall(Routes.ClaimDailyWinTrophyUrl, new ClaimDailyWinsTrophyDTO { trophyIndex = trophyIndex }, drawn);

    private void ClaimBall(string path, object body, Action<SorpriseTrophyResponseDTO> drawn)
    {
        SendInOrder(
            Change(path, body), Logging("Received: ", Reading<SorpriseTrophyResponseDTO>(Drawn, ChangeFailed)), ChangeFailed);

        void Drawn(SorpriseTrophyResponseDTO ball)
        {
            drawn(ball);
            Log.Info(RewardClaimed);
        }
    }
}
