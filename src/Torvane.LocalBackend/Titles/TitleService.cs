using System.Globalization;
using System.Text.Json;
using Torvane.LocalBackend.Accounts;
using Torvane.LocalBackend.Hosting;
using Torvane.LocalBackend.Http;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.LocalBackend.Titles;

/// <summary>
/// The title service: tuning values, the regions to ping, and the login that vouches for a player to a match server.
/// </summary>
internal sealed class TitleService(GameContent content, Deployment deployment, Tokens tokens, TimeProvider time)
{
    private readonly Lazy<JsonElement> tuning = new(() => JsonElement.Parse(TitleData.From(content).ToReply()));

    /// <summary>The internal data and the public data are both the content's own values.</summary>
    public JsonElement Tuning() => tuning.Value;

    public EntityTokenWrapperResponse EntityToken() => new() { data = { EntityToken = tokens.IssueEntityToken() } };

    public QoSDataWrapperResponse Regions() => new()
    {
        data = { QosServers = [new QoSResponse { ServerUrl = deployment.AnnouncedAddress, Region = deployment.Region }] },
    };

    /// <summary>
    /// Matches are made by the match servers, so this service holds no queue and no ticket: a cancel of a ticket that
    /// does not exist has nothing to undo. A request that names no queue is refused.
    /// </summary>
    public void CancelTicket(CancelMatchmakingTicketRequest request)
    {
        if (string.IsNullOrWhiteSpace(request.QueueName))
            throw Refusal.BadRequest;
    }

    /// <summary>The ticket names the bearer token's account. The custom id proves nothing, and only has to agree.</summary>
    public ServiceLoginWrapperResponse LogIn(Account account, ServiceLoginRequest request)
    {
        if (request.CustomId.Trim() != account.Name)
            throw Refusal.NotAuthorised;

        var ticket = new PlayerTicket(account.Id.ToString(CultureInfo.InvariantCulture), account.Name);
        var text = ticket.Seal(deployment.Keys.TitleSecret, time.GetUtcNow());
        return new() { data = { PlayerId = ticket.PlayerDatabaseId, Ticket = text } };
    }
}
