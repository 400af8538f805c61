using System.Globalization;
using Torvane.Engine.Platform;
using Torvane.Game.Data;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.Game.Backend;

public sealed partial class WebRequestManager
{
    private const int AllocationRetries = 20;
    private const float AllocationRetryDelay = 3;
    private const string ServerAnswered = "Success Requestion Server: ";

    /// <summary>A game's key opens only the public data, so an internal build that hosts its own match reads that too.</summary>
    private string TitleDataPath => DevelopperSettings.Instance.IsInternalApk && access.TitleSecret.Length > 0
        ? Routes.GetDevelopTitleDataURL
        : Routes.GetProductionTitleDataURL;

    /// <summary>The first step to a remote match: gets a fresh entity token, and with it the regions to ping.</summary>
    public void GetEntityToken(Action<IReadOnlyList<ServerProps>> regionsListed) => Send(
        Logged(Post(Routes.GetEntityTokenURL, Credential.TitleKey)),
        Reading<EntityTokenWrapperResponse>(token => GetRegionsToPing(token.data.EntityToken, regionsListed), Failed),
        Failed);

    /// <summary>A region that is listed twice keeps its first place and its last address.</summary>
    public void GetRegionsToPing(string entityToken, Action<IReadOnlyList<ServerProps>> regionsListed)
    {
        var request = Logged(Post(Routes.GetRegionsToPingURL, Credential.None, new QosServers()));
        request.Headers[Headers.EntityToken] = entityToken;
        Send(request, Logging(ServerAnswered, Reading<QoSDataWrapperResponse>(Listed, Failed)), Failed);

        void Listed(QoSDataWrapperResponse list)
        {
            ServerProps[] regions = [.. list.data.QosServers
                .GroupBy(server => server.Region)
                .Select(listings => new ServerProps(listings.Key, listings.Last().ServerUrl))];
            foreach (var region in regions)
                Log.Info(region.Region);
            regionsListed(regions);
        }
    }

    /// <summary>Asks for a match server for a minute, since one may have to start first; then it closes the overlays.</summary>
    /// <param name="allocated">Gets the server's address and port.</param>
    public void GetMultiplayerServer(string region, Action<string, ushort> allocated)
    {
        var request = Post(Routes.GetMultiplayerServerURL, Credential.Bearer, new ServerRegionBuildId { region = region });
        int retries = 0;
        Attempt();

        void Attempt() => Send(Logged(request), Logging(ServerAnswered, Reading<ServerResponse>(Answered, Refused)), Refused);

        void Answered(ServerResponse server)
        {
            if (server.ip.Length > 0 && ushort.TryParse(server.port, CultureInfo.InvariantCulture, out ushort port))
                allocated(server.ip, port);
            else
                Refused(new WebReply(0, "", "The reply names no server."));
        }

        void Refused(WebReply reply)
        {
            LogFailure(reply);
            if (retries++ < AllocationRetries)
                CallLater(Attempt, AllocationRetryDelay);
            else
                CloseOverlays();
        }
    }

    /// <summary>Reads the title data for a match that is about to begin. A failure shows nothing.</summary>
    /// <param name="received">Gets null for a reply without entries.</param>
    public void GetPlayfabMatchData(Action<TitleData?> received, Action failed) => ReadTitleData(TitleDataPath, received, failed);

    /// <summary>For designers: gives every template the stats of the title data.</summary>
    public void GetPlayfabData(Action synced, Action failed) => ReadTitleData(TitleDataPath, data =>
    {
        StaticData.Instance.GetPlayfabDataResponse(data);
        synced();
    }, failed);

    /// <summary>For designers: one character with the stats of the internal title data, or as it is without an entry.</summary>
    public void GetPlayfabCharacterStatsData(
        CharacterDefinition character, Action<CharacterDefinition> received, Action failed) =>
        ReadTitleData(Routes.GetDevelopTitleDataURL, data => received(data?.Retune(character) ?? character), failed);

    private void ReadTitleData(string path, Action<TitleData?> received, Action failed) => Send(
        Post(path, Credential.TitleKey),
        reply =>
        {
            // Only the tuning is logged: the internal data may hold anything.
            var data = TitleData.FromReply(reply.Text);
            Log.Info($"Success Request Playfab Variables: {data?.TuningOnly().ToJson()}");
            received(data);
        },
        reply =>
        {
            LogFailure(reply);
            failed();
        });
}
