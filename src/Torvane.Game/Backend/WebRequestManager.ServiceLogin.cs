using Torvane.Engine.Platform;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.Game.Backend;

public sealed partial class WebRequestManager
{
    /// <summary>
    /// Logs in to the title service as the bearer token's player, for the ticket that a match server asks for. A failure
    /// closes the overlays, since the road to the server ends there.
    /// </summary>
    public void LoginWithCustomId(string customId, Action<ServiceLoginResponse> loggedIn, Action failed)
    {
        // Neither the request nor its reply is logged: the reply holds the ticket.
        Send(
            Post(Routes.ServiceLoginUrl, Credential.Bearer, new ServiceLoginRequest { CustomId = customId }),
            Reading<ServiceLoginWrapperResponse>(reply => loggedIn(reply.data), Refused),
            Refused);

        void Refused(WebReply reply)
        {
            LogFailure(reply);
            CloseOverlays();
            failed();
        }
    }

    /// <summary>Cancels a matchmaking ticket in a queue of the title service, as the bearer token's player.</summary>
    public void CancelMatchmakingTicket(string queueName, string ticketId, Action canceled, Action<string> failed) => Send(
        Logged(Post(
            Routes.CancelMatchmakingTicketUrl,
            Credential.Bearer,
            new CancelMatchmakingTicketRequest { QueueName = queueName, TicketId = ticketId })),
        _ => canceled(),
        reply => failed(reply.Text.Length > 0 ? reply.Text : reply.Error ?? ""));
}
