namespace Torvane.Shared.Rest.Authentication;

/// <summary>The body of the title service's login, the last step before a game connects to a match server.</summary>
public sealed class ServiceLoginRequest
{
    /// <summary>The user name, which must be that of the bearer token's account.</summary>
    public string CustomId { get; set; } = "";

    /// <summary>Makes no difference here: every account of the backend is known to the title service.</summary>
    public bool CreateAccount { get; set; } = true;
}

/// <summary>The reply to the title service's login.</summary>
public sealed class ServiceLoginWrapperResponse
{
    public ServiceLoginResponse data { get; set; } = new();
}

/// <summary>Who logged in, and the proof of it.</summary>
public sealed class ServiceLoginResponse
{
    public string PlayerId { get; set; } = "";

    /// <summary>A sealed <see cref="PlayerTicket"/>, to be sent to the match server on connecting and never logged.</summary>
    public string Ticket { get; set; } = "";
}

/// <summary>The body of a ticket's cancel: the queue and the ticket in it.</summary>
public sealed class CancelMatchmakingTicketRequest
{
    public string QueueName { get; set; } = "";

    public string TicketId { get; set; } = "";
}
