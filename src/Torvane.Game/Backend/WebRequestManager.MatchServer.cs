using Torvane.Engine.Platform;
using Torvane.Shared;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.Game.Backend;

// What a match server tells and asks the backend. Nobody watches a server, so its failures are only logged.
public sealed partial class WebRequestManager
{
    private const float UploadRetryDelay = 5;

    /// <summary>The first wait before a result is sent again; each further wait doubles, up to the longest.</summary>
    public const float ResultRetryFirstDelay = 2;

    public const float ResultRetryMaxDelay = 60;
    private const string Uploaded = "Success Uploading Data: ";

    public void UpdateVersion() =>
        Report(
            Logged(Post(Routes.CheckVersionUrl, Credential.ServerKey, new VersionJson { version = World.Platform.App.Version })));

    /// <summary>Tries until the backend accepts the tables, however long that takes: a server opens no port before.</summary>
    public void UpdloadStaticData(StaticDataDTO data, Action accepted)
    {
        var request = Logged(Post(Routes.UploadDataURL, Credential.ServerKey, data));
        Attempt();

        void Attempt() => Send(request, Logging(Uploaded, _ => accepted()), reply =>
        {
            LogFailure(reply);
            CallLater(Attempt, UploadRetryDelay);
        });
    }

    /// <summary>Reads a player's matchmaking score. An empty reply is a player without crowns or rank.</summary>
    public void GetMMR(string playerDatabaseId, Action<MMROfId> received, Action failed)
    {
        Send(
            Get(Routes.IdForScoreURL, Credential.ServerKey, new StringIdForOtherInfo { id = playerDatabaseId }),
            Answered,
            NotRead);

        void Answered(WebReply reply)
        {
            if (reply.Text.Length == 0)
                received(new MMROfId(playerDatabaseId));
            else
                Reading(received, NotRead)(reply);
        }

        void NotRead(WebReply reply)
        {
            LogFailure(reply);
            failed();
        }
    }

    public void UpdateServerMatches(int matchCount)
    {
        var host = DeploymentSettings.FromEnvironment;
        var body = new UpdateServerMatchesDto
        {
            region = host["PF_REGION"] is { Length: > 0 } region ? region : "Unknown-Region",
            vmId = host["PF_VM_ID"] is { Length: > 0 } machine ? machine : "Unknown-VM",
            matchCount = matchCount,
        };
        Report(Logged(Post(Routes.UpdateServerMatchesUrl, Credential.ServerKey, body)));
    }

    /// <summary>
    /// Sends a match's result until the backend has it, or the server stops: a backend that is down, or that fails, is
    /// tried again after a wait that doubles each time up to <see cref="ResultRetryMaxDelay"/>. A refusal is final. A result
    /// that went through but whose reply was lost is booked once all the same, as every attempt carries the result's name.
    /// </summary>
    public void UploadEndMatchStats(EndMatchStatsDTO matchStats)
    {
        if (matchStats.resultId.Length == 0)
            matchStats.resultId = Guid.NewGuid().ToString("N");

        var request = Logged(Post(Routes.UploadEndMatchStatsUrl, Credential.ServerKey, matchStats));
        var delay = ResultRetryFirstDelay;
        Attempt();

        void Attempt() => Send(request, reply => Log.Info(Uploaded + reply.Text), reply =>
        {
            LogFailure(reply);
            if (!IsPassing(reply))
                return;

            Log.Info($"Sending the result {matchStats.resultId} again in {delay:0} s");
            CallLater(Attempt, delay);
            delay = MathF.Min(delay * 2, ResultRetryMaxDelay);
        });
    }

    /// <summary>No reply came, or the backend failed in itself: the same request may well go through later.</summary>
    private static bool IsPassing(WebReply reply) => reply.Status is 0 or >= 500;

    public void DisableAccount(string playerDatabaseId, string playerName) => Send(
        Post(Routes.DisableAccountUrl, Credential.ServerKey, new DisableAccountJson { id = playerDatabaseId }),
        _ => Log.Info($"<color=red>Disabled account of user: {playerName} successfully</color>"),
        LogFailure);

    public void RequestBanUser(string playerDatabaseId, string playerName) => Send(
        Post(Routes.BanUserUrl, Credential.ServerKey, new BanUserJson { id = playerDatabaseId }),
        _ => Log.Info($"<color=red>User {playerName} banned succesfully</color>"),
        LogFailure);

    private void Report(WebRequest request) => Send(request, static _ => { }, LogFailure);
}
