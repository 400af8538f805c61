using Torvane.Engine.Platform;
using Torvane.Game.Data;
using Torvane.Shared.Rest;

namespace Torvane.Game.Backend;

// The three ranking reads fill one list, so each abandons the one before it, and nothing else.
public sealed partial class WebRequestManager
{
    private int latestRankingRead;

    /// <summary>The backend reports a cycle's prize only once. If that read was abandoned, the next one passes it on.</summary>
    private (string AccessToken, LeagueListDTO League)? unshownOutcome;

    public void GetRanking(Action<RankingListDTO> received) => ReadRanking(Routes.RankingUrl, logsReply: true, received);

    /// <summary>Its rows are all of one region, so they are not logged.</summary>
    public void GetRankingLocal(Action<RankingListDTO> received) =>
        ReadRanking(Routes.RankingLocalUrl, logsReply: false, received);

    public void GetLeague(Action<LeagueListDTO> received)
    {
        string accessToken = UserData.Instance.AccessToken;
        ReadRanking<LeagueListDTO>(
            Routes.LeagueUrl, logsReply: true, league => received(WithUnshownOutcome(league, accessToken)), Abandoned);

        void Abandoned(LeagueListDTO league)
        {
            if (league.status != LeagueStatus.None)
                unshownOutcome = (accessToken, league);
        }
    }

    public void GetDailyRewardRemainingTime(Action<DailyRewardRemainingTimeDTO> received) => SendInOrder(
        Get(Routes.GetDailyRewardRemainingTimeUrl, Credential.Bearer),
        Logging("Success at Get Daily Reward Remaining Time ", Reading(received, Failed)),
        Failed);

    public void GetProducts(float delay, Action<ProductsResponseDTO> received) => CallLater(
        () => SendInOrder(
            Get(Routes.GetProductsUrl, Credential.Bearer),
            Logging("Success at Get IAP Products ", Reading(received, Failed)),
            Failed),
        delay);

    /// <summary>The body may hold a receipt, so it is never logged.</summary>
    public void PurchaseProduct(PurchaseProductDTO purchase) =>
        SendChange(Post(Routes.PurchaseProductUrl, Credential.Bearer, purchase), "Success at Purchase IAP Product");

    private void ReadRanking<T>(string path, bool logsReply, Action<T> received, Action<T>? abandoned = null)
        where T : class
    {
        int read = ++latestRankingRead;
        string replyText = "";
        SendInOrder(Get(path, Credential.Bearer), Read, NotArrived);

        void Read(WebReply reply)
        {
            replyText = reply.Text;
            Reading<T>(Arrived, NotArrived)(reply);
        }

        void Arrived(T list)
        {
            if (read != latestRankingRead)
            {
                abandoned?.Invoke(list);
                return;
            }

            Log.Info("Success at Get Ranking");
            if (logsReply)
                Log.Info(replyText);
            received(list);
        }

        void NotArrived(WebReply reply)
        {
            if (read == latestRankingRead)
                Failed(reply);
        }
    }

    private LeagueListDTO WithUnshownOutcome(LeagueListDTO league, string accessToken)
    {
        // After a new login the profile holds the prize already.
        if (unshownOutcome is (var owner, var outcome) && owner == accessToken)
        {
            league.coins += outcome.coins;
            league.gems += outcome.gems;
            if (league.status == LeagueStatus.None)
                league.status = outcome.status;
        }

        unshownOutcome = null;
        return league;
    }
}
